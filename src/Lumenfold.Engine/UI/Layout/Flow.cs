namespace Lumenfold.Engine.UI;

/// <summary>The way a <see cref="LayoutGroup"/> lines its children up.</summary>
public enum Flow
{
    Column,
    Row,

    /// <summary>A row that goes on in a new line when it is full.</summary>
    WrappingRow,

    /// <summary>A row on a wide screen, a column on a tall one.</summary>
    RowUnlessPortrait,

    /// <summary>A column on a wide screen, a row on a tall one.</summary>
    ColumnUnlessPortrait,
}
