/*
 * Opens its menu through Menu<T>'s static methods; preloading opens and closes it at once, leaving
 * its object ready.
 */
namespace Lumenfold;

/// <inheritdoc/>
public sealed class MenuTemplate<T>(Func<SceneObject> build) : MenuTemplate(build)
    where T : Menu<T>
{
    public override void OpenFromInstance() => Menu<T>.Open();

    public override void PreLoad()
    {
        if (Menu<T>.Instance is not null)
            return;

        Menu<T>.Open(preload: true);
        Menu<T>.Close(preload: true);
    }
}
