namespace Lumenfold;

/// <summary>Where play sessions are reported.</summary>
/// <param name="Root">The server's scheme and host. Empty for none.</param>
/// <param name="FeedbackForm">A web form's address, to which the session number is appended. Empty for none.</param>
public sealed record AnalyticsSettings(string Root = "", string FeedbackForm = "");
