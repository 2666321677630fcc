namespace Brimlatch.API.Schema;

/// <summary>The service's word that it has stored something. Nothing in it is read.</summary>
public sealed class IdResponse : IAPIObject
{
    public APIState API { get; set; } = null!;
}
