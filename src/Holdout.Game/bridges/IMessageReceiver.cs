namespace Holdout.Game.Bridges;

/// <summary>A component that outside callers reach by its object's name and a method name, with one text argument.</summary>
public interface IMessageReceiver
{
    /// <summary>Runs the handler named <paramref name="method"/>; false when this component has none by that name.</summary>
    bool ReceiveMessage(string method, string argument);
}
