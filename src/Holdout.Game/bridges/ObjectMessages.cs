using Holdout.Engine;

namespace Holdout.Game.Bridges;

/// <summary>
/// Delivers a message to a named live object, the way an outside service (a payment page, a browser) calls
/// back into the game: the first component on it that knows the method runs it.
/// </summary>
public static class ObjectMessages
{
    /// <summary>True when some component of the object took the message; a missing object or method is logged.</summary>
    public static bool Send(string objectName, string method, string argument)
    {
        var target = World.Current.Find(objectName);
        if (target == null)
        {
            Log.Warning($"No object '{objectName}' for the message {method}");
            return false;
        }
        var receivers = new List<IMessageReceiver>();
        target.GetComponents(receivers);
        foreach (var receiver in receivers)
            if (receiver.ReceiveMessage(method, argument)) return true;
        Log.Warning($"'{objectName}' has no handler {method}");
        return false;
    }
}
