namespace Holdout.Game.Menu;

/// <summary>Friend invitations: the frame of the screen; what it sells or shows comes with the shops.</summary>
public class InviteFriendScene : FramedScreen { }
