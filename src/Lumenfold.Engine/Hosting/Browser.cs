namespace Lumenfold.Engine.Hosting;

/// <summary>Opens web pages in the player's browser.</summary>
public abstract class Browser
{
    /// <summary>Opens an http or https address only: the system would run a file or a program as readily.</summary>
    public void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            Launch(uri);
        else
            Log.Warning("'{0}' is not a web address, and is not opened", address);
    }

    /// <summary>Hands the address to the system. It is always absolute, and http or https.</summary>
    protected abstract void Launch(Uri address);
}
