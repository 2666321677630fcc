namespace Lumenfold;

public sealed partial class LevelData
{
    /// <summary>One placed block.</summary>
    public sealed class SerializedLevelObject()
    {
        /// <summary>The timeline of blocks that stand directly under the level's root, on every frame.</summary>
        public const int NoTimeline = -1;

        public int typeId = -1;
        public int timeline;
        public int frame;

        /// <summary>The block's cell in the level's own space; of stretched ground, its lowest cell.</summary>
        public int x, y, z;

        /// <summary>The block's own settings, in a form that depends on its type.</summary>
        public string data = "";

        /// <param name="position">Truncated toward zero.</param>
        public SerializedLevelObject(int typeId, int timeline, int frame, Vector3 position, string data = "")
            : this()
        {
            (this.typeId, this.timeline, this.frame, this.data) = (typeId, timeline, frame, data);
            (x, y, z) = ((int)position.X, (int)position.Y, (int)position.Z);
        }

        public BlockType Type => (BlockType)typeId;

        public Vector3 Cell => new(x, y, z);

        /// <summary>How many cells the block covers along each axis. Only ground stretches.</summary>
        public Vector3 Size => Type == BlockType.Ground ? ReadGroundSize(data) : Vector3.One;

        /// <summary>Reads a ground block's "x|y|z". A part that is left out counts as 1, one that is no number as 0.</summary>
        public static Vector3 ReadGroundSize(string? data)
        {
            var size = Vector3.One;
            string[] parts = string.IsNullOrEmpty(data) ? [] : data.Split('|');
            for (int axis = 0; axis < Math.Min(parts.Length, 3); axis++)
                size[axis] = NumberText.FloatOrZero(parts[axis]);

            return size;
        }

        /// <summary>The block's centre in the level's own space.</summary>
        public Vector3 GetPosition() => Cell + (Size - Vector3.One) / 2;
    }
}
