namespace Brimlatch.API;

/// <summary>A backend's login proof. The public fields of the derived class are sent to the level service.</summary>
public abstract class IAuthInfo;
