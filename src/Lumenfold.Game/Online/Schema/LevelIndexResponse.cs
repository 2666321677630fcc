/*
 * Hands its API state on to the levels it holds, which must be set first.
 */
namespace Brimlatch.API.Schema;

public sealed class LevelIndexResponse : IAPIObject
{
    public LightLevel[] levels = [];

    public APIState API
    {
        get;
        set
        {
            field = value;
            foreach (var level in levels)
                level.API = value;
        }
    } = null!;
}
