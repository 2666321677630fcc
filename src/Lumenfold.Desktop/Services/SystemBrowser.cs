/*
 * Hands the address to the desktop through SDL; a failure is logged, not thrown.
 */
using static SDL.SDL3;

namespace Lumenfold.Desktop;

internal sealed class SystemBrowser : Browser
{
    protected override void Launch(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning("Could not open {0}: {1}", address, SDL_GetError());
    }
}
