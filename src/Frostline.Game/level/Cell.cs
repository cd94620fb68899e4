namespace Frostline.Game.level;

/// <summary>A board cell: column <see cref="iX"/> from the left, row <see cref="iY"/> from the bottom.</summary>
public readonly record struct Cell(int iX, int iY);
