/*
 * Extends the list record with block data, putting an empty set where a definition has null.
 */
using Lumenfold;

namespace Brimlatch.API.Schema;

/// <summary>A level with its blocks.</summary>
public sealed class Level() : LightLevel
{
    public UserLevelData level = new();

    public Level(LevelDef definition)
        : this() => (title, avatar, level) = (definition.title, definition.avatar, definition.level ?? new());
}
