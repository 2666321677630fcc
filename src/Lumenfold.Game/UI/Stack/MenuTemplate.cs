namespace Lumenfold;

/// <summary>The recipe for a menu's object, which can open that menu for a caller who does not know its class.</summary>
public abstract class MenuTemplate(Func<SceneObject> build) : Template(build)
{
    public abstract void OpenFromInstance();

    /// <summary>Makes the menu's object ahead of time, and tells nobody.</summary>
    public abstract void PreLoad();
}
