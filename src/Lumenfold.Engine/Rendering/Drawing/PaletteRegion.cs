namespace Lumenfold.Engine.Rendering;

/// <summary>A part of the view that shows another palette.</summary>
/// <param name="Depth">How far inside its edge the region shows, before it ends or a later one has covered it.</param>
/// <param name="Slot">Its palette's place in the table.</param>
public readonly record struct PaletteRegion(Cut Cut, float Depth, int Slot, Color Background);
