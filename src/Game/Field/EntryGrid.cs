using System.Numerics;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>Entry buttons in rows of <see cref="Columns"/>, left to right and top to bottom; a
/// last row that is not full is centred.</summary>
public readonly record struct EntryGrid(int Columns, int Count, Vector2 Cell, float Gap)
{
    public int Rows => (Count + Columns - 1) / Columns;

    /// <summary>Width and height of the whole grid.</summary>
    public Vector2 Size => new(Columns * Cell.X + (Columns - 1) * Gap, Rows * Cell.Y + (Rows - 1) * Gap);

    /// <summary>The place of entry <paramref name="index"/> (from 0), anchored top left in the grid.</summary>
    public Slot SlotOf(int index)
    {
        int row = index / Columns, column = index % Columns;
        int inRow = Math.Min(Columns, Count - row * Columns);
        float shift = (Columns - inRow) * (Cell.X + Gap) / 2f;
        return new Slot(TopLeft, Cell, new Vector2(shift + column * (Cell.X + Gap), -row * (Cell.Y + Gap)));
    }
}
