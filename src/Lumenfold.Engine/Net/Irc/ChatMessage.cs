namespace Lumenfold.Engine.Net;

/// <summary>What somebody said in the channel.</summary>
public readonly record struct ChatMessage(string Sender, string Text);
