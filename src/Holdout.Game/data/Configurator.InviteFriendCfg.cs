/*
 * Pairs a number of invited friends with a gold reward, both stored as given without checks.
 */
namespace Holdout.Game.Data;

public partial class Configurator
{
    public class InviteFriendCfg
    {
        public int friendNum;
        public int rewardGold;

        public InviteFriendCfg(int friendNum, int rewardGold)
        {
            this.friendNum = friendNum;
            this.rewardGold = rewardGold;
        }
    }
}
