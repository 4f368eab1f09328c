namespace Holdout.Game.Bridges;

/// <summary>A message from the page for a named object: the method to call and its one text argument.</summary>
public readonly record struct BridgeMessage(string target, string method, string argument);
