/*
 * Checks what AudioBackendSelector.Install hands back, and what it leaves in the static
 * Audio.Backend, when the device factory throws, returns null or returns a working backend.
 */
using Holdout.Engine.Sound;
using Holdout.Engine.Hosting;

namespace Holdout.Engine.Tests.Sound;

public class AudioBackendSelectorTests
{
    [Theory]
    [InlineData("throws")]
    [InlineData("none")]
    public void Without_a_device_the_null_backend_stays_with_one_log_line(string failure)
    {
        using var host = new HeadlessHost();
        // Both ways of failing must end alike: an exception from the factory may not escape
        // Install, and a null result counts as no device.
        var chosen = AudioBackendSelector.Install(() => failure == "throws" ? throw new DllNotFoundException("libasound") : null);
        Assert.IsType<NullAudioBackend>(chosen);
        Assert.Same(chosen, Holdout.Engine.Sound.Audio.Backend);
        Assert.Equal(1, Log.Count("silent"));
    }

    [Fact]
    public void A_working_device_backend_is_installed_quietly()
    {
        using var host = new HeadlessHost();
        var device = new NullAudioBackend();
        // The factory returns a known instance, so Assert.Same can tell it from a fallback of the
        // same type.
        Assert.Same(device, AudioBackendSelector.Install(() => device));
        Assert.Same(device, Holdout.Engine.Sound.Audio.Backend);
        Assert.Empty(Log.Recent);
    }
}
