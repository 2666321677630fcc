namespace Brimlatch.API.Schema;

/// <summary>A record of the level service. Two are the same when their ids are.</summary>
public class IDObject
{
    public int id;

    public static bool operator ==(IDObject? left, IDObject? right) => left?.id == right?.id;

    public static bool operator !=(IDObject? left, IDObject? right) => !(left == right);

    public bool Equals(IDObject? other) => this == other;

    public override bool Equals(object? obj) => Equals(obj as IDObject);

    public override int GetHashCode() => id;
}
