namespace Lumenfold.Engine.Hosting.Headless;

/// <summary>Keeps the addresses instead of opening them.</summary>
public sealed class HeadlessBrowser : Browser
{
    /// <summary>The absolute addresses opened, oldest first. Addresses that were refused are not listed.</summary>
    public List<string> Opened { get; } = [];

    protected override void Launch(Uri address) => Opened.Add(address.AbsoluteUri);
}
