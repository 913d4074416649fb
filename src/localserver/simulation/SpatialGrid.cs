/*
 * Files things by position into square cells, kept row by row in one array, so that a query walks
 * only the cells its circle can reach. Add and Remove both find the cell from the item's current
 * position, so it must not change in between, or Remove searches the wrong cell. Touching hands
 * out one shared list, so a caller must be done with it before the next query on the same grid.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Finds the things near a point among those that never move.</summary>
internal sealed class SpatialGrid<T> where T : Entity
{
    private const float CELL_SIZE = 4;

    private readonly Vector2 _corner;
    private readonly int _columns;
    private readonly int _rows;
    private readonly List<T>[] _cells;
    private readonly List<T> _found = [];
    /// <summary>
    /// Only grows. An item is filed under its centre's cell alone, so queries widen their search by
    /// this to find large things centred farther off.
    /// </summary>
    private float _largestRadius;

    public SpatialGrid(Vector2 worldSize)
    {
        _corner = -worldSize / 2;
        _columns = (int)MathF.Ceiling(worldSize.X / CELL_SIZE);
        _rows = (int)MathF.Ceiling(worldSize.Y / CELL_SIZE);
        _cells = [.. Enumerable.Range(0, _columns * _rows).Select(_ => new List<T>())];
    }

    public void Add(T item)
    {
        _largestRadius = MathF.Max(_largestRadius, item.VisibleRadius);
        CellAt(item.Position).Add(item);
    }

    public void Remove(T item) => CellAt(item.Position).Remove(item);

    /// <summary>Everything whose visible part touches the circle. The list is reused by the next query.</summary>
    public List<T> Touching(Circle area)
    {
        _found.Clear();
        var reach = new Vector2(area.Radius + _largestRadius);
        var (left, bottom) = Locate(area.Centre - reach);
        var (right, top) = Locate(area.Centre + reach);
        for (var row = bottom; row <= top; row++)
        {
            for (var column = left; column <= right; column++)
            {
                foreach (var item in _cells[row * _columns + column])
                {
                    var range = area.Radius + item.VisibleRadius;
                    if (Vector2.DistanceSquared(area.Centre, item.Position) < range * range)
                        _found.Add(item);
                }
            }
        }

        return _found;
    }

    private List<T> CellAt(Vector2 point)
    {
        var (column, row) = Locate(point);
        return _cells[row * _columns + column];
    }

    private (int Column, int Row) Locate(Vector2 point)
    {
        var cell = (point - _corner) / CELL_SIZE;
        // Points outside the world fall into the edge cells, for adding and querying alike. In a
        // world 100 wide, x = 50 gives column 25, clamped to 24, the last.
        return (Math.Clamp((int)cell.X, 0, _columns - 1), Math.Clamp((int)cell.Y, 0, _rows - 1));
    }
}
