namespace Lumenfold.Surveyor;

/// <summary>Everything about a level that changes while it is played. The masks hold a bit for each timeline.</summary>
/// <param name="Parked">Timelines that have stopped on their last frame.</param>
/// <param name="LastShown">A byte for each timeline that a switch aims at: switched on, it shows that frame for a beat.</param>
/// <param name="Crumbled">A bit for each crumbling block that has been stepped on.</param>
/// <param name="Pressed">The timeline switch that acts on the next beat.</param>
internal readonly record struct World(
    int Frame, int State, ulong Active, ulong Parked, UInt128 LastShown, UInt128 Crumbled, Block? Pressed);
