namespace Lumenfold.Surveyor;

/// <summary>A level could not be played as planned.</summary>
internal sealed class RouteException(string message) : Exception(message);
