namespace Brimlatch.API.Schema;

/// <summary>A backend's description of the user. The public fields of the derived class are sent to the level service.</summary>
public abstract class UserDef;
