/*
 * Tests that names hash to fixed, distinct integers and that state info answers to those hashes
 * and to names.
 */
using Holdout.Engine.Animation;

namespace Holdout.Engine.Tests.Animation;

public class StringToHashTests
{
    // Reference values: the standard CRC-32 of the UTF-8 text, as signed 32-bit integers.
    [Theory]
    [InlineData("123456789", -873187034)]
    [InlineData("Idle", 2081823275)]
    [InlineData("Shoot", -1316629574)]
    [InlineData("Base Layer.Idle", 1432961145)]
    [InlineData("僵尸", -1510483915)]
    public void Hash_is_the_standard_crc_of_the_name(string name, int expected) =>
        Assert.Equal(expected, Animator.StringToHash(name));

    [Fact]
    public void Every_state_and_trigger_name_of_the_game_hashes_apart()
    {
        string[] names =
        [
            "Idle", "Shoot", "Reload", "ChangeWeapon", "Reload1", "Reload2", "Reload3", "ReloadSpeed",
            "TriggerShoot", "TriggerIdle", "TriggerReload", "TriggerReload2", "TriggerReload3", "TriggerChangeWeapon",
            "TriggerShowWeapon", "TriggerAbility", "Move", "Walk", "Crawl", "CrawlIdle", "AttackRightHand",
            "CrawAtkRightHand", "CrawAtkLeftHand", "DameLeftHand", "DameRightHand", "DameLeftLeg", "DameRightLeg",
            "DameHead", "CrawlDame", "Dame", "DeadBack", "DeadFront", "CrawlDead", "Attack",
        ];
        var hashes = names.Select(Animator.StringToHash).ToArray();
        // Two names with one hash would make a lookup by hash ambiguous, so a new name belongs in
        // this list.
        Assert.Equal(names.Length, hashes.Distinct().Count());
        // Hashes the names a second time, in the same order, to show that repeated calls agree.
        Assert.Equal(hashes, names.Select(Animator.StringToHash));
    }

    /// <summary>
    /// Before any frame runs, the info already describes the first state, by its bare name and by
    /// its path with the layer name in front.
    /// </summary>
    [Fact]
    public void State_info_answers_to_the_short_name_and_the_layer_path()
    {
        using var host = new Holdout.Engine.Hosting.HeadlessHost();
        var a = Rigs.Animate(new Holdout.Engine.SceneGraph.GameObject("g"), Rigs.Gun());
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(Animator.StringToHash("Idle"), info.ShortNameHash);
        Assert.True(info.IsName("Idle"));
        Assert.True(info.IsName("Base Layer.Idle"));
        Assert.False(info.IsName("Shoot"));
    }
}
