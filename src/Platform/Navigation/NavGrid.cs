namespace Engine;

/// <summary>
/// A walkable floor as a grid of square cells in the x/z plane, with path search (A* over the eight
/// neighbours, no cutting across blocked corners) and a straightening pass that keeps only the corners a
/// walker must turn at. The search reuses its buffers, so finding a path allocates nothing once the grid exists.
/// </summary>
public sealed class NavGrid
{
    public readonly float minX, minZ, floorY, cellSize;
    public readonly int width, depth;
    readonly bool[] _blocked;
    // Search buffers, one slot per cell; a cell's entries count only when its stamp is the current search's.
    readonly float[] _g;
    readonly int[] _from, _stamp, _heap, _heapPos;
    readonly bool[] _closed;
    int _search, _heapCount;
    readonly List<int> _cells = new(256);
    readonly List<int> _turns = new();

    /// <summary>How far (in cells) a start or end point off the walkable floor is moved onto it.</summary>
    public int snapCells = 4;

    public NavGrid(float minX, float minZ, float sizeX, float sizeZ, float cellSize, float floorY = 0f)
    {
        if (cellSize <= 0f) throw new ArgumentOutOfRangeException(nameof(cellSize));
        this.minX = minX; this.minZ = minZ; this.cellSize = cellSize; this.floorY = floorY;
        width = Math.Max(1, (int)MathF.Ceiling(sizeX / cellSize - 1e-4f));
        depth = Math.Max(1, (int)MathF.Ceiling(sizeZ / cellSize - 1e-4f));
        int n = width * depth;
        _blocked = new bool[n]; _g = new float[n]; _from = new int[n]; _stamp = new int[n];
        _heap = new int[n]; _heapPos = new int[n]; _closed = new bool[n];
    }

    public int CellCount => width * depth;

    public Vector3 CellCenter(int x, int z) => new(minX + (x + 0.5f) * cellSize, floorY, minZ + (z + 0.5f) * cellSize);

    public bool TryCell(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.x - minX) / cellSize);
        z = (int)MathF.Floor((p.z - minZ) / cellSize);
        return x >= 0 && z >= 0 && x < width && z < depth;
    }

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < width && z < depth && !_blocked[z * width + x];
    public bool IsWalkable(Vector3 p) => TryCell(p, out int x, out int z) && !_blocked[z * width + x];

    public void SetBlocked(int x, int z, bool blocked)
    {
        if (x >= 0 && z >= 0 && x < width && z < depth) _blocked[z * width + x] = blocked;
    }

    /// <summary>Blocks every cell whose centre lies within the x/z rectangle grown by <paramref name="inflate"/>.</summary>
    public void BlockRect(float x0, float z0, float x1, float z1, float inflate)
    {
        x0 -= inflate; z0 -= inflate; x1 += inflate; z1 += inflate;
        int cx0 = Math.Max(0, (int)MathF.Ceiling((x0 - minX) / cellSize - 0.5f)), cx1 = Math.Min(width - 1, (int)MathF.Floor((x1 - minX) / cellSize - 0.5f));
        int cz0 = Math.Max(0, (int)MathF.Ceiling((z0 - minZ) / cellSize - 0.5f)), cz1 = Math.Min(depth - 1, (int)MathF.Floor((z1 - minZ) / cellSize - 0.5f));
        for (int z = cz0; z <= cz1; z++)
            for (int x = cx0; x <= cx1; x++) _blocked[z * width + x] = true;
    }

    /// <summary>
    /// Blocks the cells within <paramref name="inflate"/> of a box turned about the vertical axis: its centre,
    /// half sizes along its own x and z, and its heading in degrees.
    /// </summary>
    public void BlockTurnedBox(Vector3 center, float halfX, float halfZ, float yawDegrees, float inflate)
    {
        float a = yawDegrees * Mathf.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        float ex = MathF.Abs(c) * halfX + MathF.Abs(s) * halfZ + inflate, ez = MathF.Abs(s) * halfX + MathF.Abs(c) * halfZ + inflate;
        int cx0 = Math.Max(0, (int)MathF.Floor((center.x - ex - minX) / cellSize)), cx1 = Math.Min(width - 1, (int)MathF.Floor((center.x + ex - minX) / cellSize));
        int cz0 = Math.Max(0, (int)MathF.Floor((center.z - ez - minZ) / cellSize)), cz1 = Math.Min(depth - 1, (int)MathF.Floor((center.z + ez - minZ) / cellSize));
        for (int z = cz0; z <= cz1; z++)
            for (int x = cx0; x <= cx1; x++)
            {
                var p = CellCenter(x, z);
                float dx = p.x - center.x, dz = p.z - center.z;
                // Into the box's own frame (a turn of yaw about y maps local x to (cos, -sin) in x/z).
                float lx = dx * c - dz * s, lz = dx * s + dz * c;
                float ox = MathF.Max(0f, MathF.Abs(lx) - halfX), oz = MathF.Max(0f, MathF.Abs(lz) - halfZ);
                if (ox * ox + oz * oz <= inflate * inflate) _blocked[z * width + x] = true;
            }
    }

    /// <summary>Whether a walker can go straight from a to b without touching a blocked cell.</summary>
    public bool Clear(Vector3 a, Vector3 b)
    {
        float dx = b.x - a.x, dz = b.z - a.z;
        float len = MathF.Sqrt(dx * dx + dz * dz);
        int steps = Math.Max(1, (int)MathF.Ceiling(len / (cellSize * 0.25f)));
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            if (!TryCell(new Vector3(a.x + dx * t, 0, a.z + dz * t), out int x, out int z) || _blocked[z * width + x]) return false;
        }
        return true;
    }

    /// <summary>
    /// The corners of a path from <paramref name="from"/> to <paramref name="to"/> over walkable cells, the
    /// start first and the end last, written into <paramref name="corners"/>. False (and no corners) when no
    /// walkable route joins them.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!Snap(from, out int sx, out int sz) || !Snap(to, out int tx, out int tz)) return false;
        int start = sz * width + sx, goal = tz * width + tx;
        if (!Search(start, goal)) return false;

        // Cells from the goal back to the start, then the straightened corners from the start.
        _cells.Clear();
        for (int c = goal; c != start; c = _from[c]) _cells.Add(c);
        _cells.Add(start);
        var first = IsWalkable(from) ? Flat(from) : CellCenter(sx, sz);
        var last = IsWalkable(to) ? Flat(to) : CellCenter(tx, tz);
        corners.Add(first);
        Straighten(first, last, corners);
        corners.Add(last);
        return true;
    }

    /// <summary>
    /// From the anchor, go as far along the cell chain as can be seen straight and turn at the last cell seen.
    /// Only the chain's own turns are tried one by one (a straight run has nothing to turn at), and where the
    /// next turn is out of sight the last cell seen on the run before it is found by halving; so the work grows
    /// with the path's turns, not with the square of its length.
    /// </summary>
    void Straighten(Vector3 first, Vector3 last, List<Vector3> corners)
    {
        _turns.Clear();
        for (int j = _cells.Count - 2; j >= 1; j--)
            if (_cells[j] - _cells[j + 1] != _cells[j - 1] - _cells[j]) _turns.Add(j);
        _turns.Add(0);
        Vector3 At(int j) => j == 0 ? last : Center(_cells[j]);

        var anchor = first;
        int i = _cells.Count - 1, next = 0;
        while (i > 0)
        {
            int seen = -1;
            for (int k = next; k < _turns.Count; k++)
            {
                if (Clear(anchor, At(_turns[k]))) seen = k; else break;
            }
            if (seen == _turns.Count - 1) break;   // the end is in sight
            // The last cell in sight lies between the last turn seen (or the anchor) and the first turn out of sight.
            int near = seen >= 0 ? _turns[seen] : i, far = _turns[seen + 1];
            while (near - far > 1)
            {
                int mid = (near + far) / 2;
                if (Clear(anchor, At(mid))) near = mid; else far = mid;
            }
            int best = near == i ? i - 1 : near;
            if (best == 0) break;
            anchor = Center(_cells[best]);
            corners.Add(anchor);
            i = best;
            while (next < _turns.Count && _turns[next] >= i) next++;
        }
    }

    Vector3 Flat(Vector3 p) => new(p.x, floorY, p.z);
    Vector3 Center(int cell) => CellCenter(cell % width, cell / width);

    /// <summary>The cell of a point, or the nearest walkable cell within <see cref="snapCells"/>.</summary>
    bool Snap(Vector3 p, out int x, out int z)
    {
        bool inside = TryCell(p, out x, out z);
        if (inside && !_blocked[z * width + x]) return true;
        int px = Math.Clamp(x, 0, width - 1), pz = Math.Clamp(z, 0, depth - 1);
        if (!inside && (Math.Abs(px - x) > snapCells || Math.Abs(pz - z) > snapCells)) return false;
        int bestD = int.MaxValue, bx = -1, bz = -1;
        for (int dz = -snapCells; dz <= snapCells; dz++)
            for (int dx = -snapCells; dx <= snapCells; dx++)
            {
                int cx = px + dx, cz = pz + dz;
                if (!IsWalkable(cx, cz)) continue;
                int d = (cx - x) * (cx - x) + (cz - z) * (cz - z);
                if (d < bestD) { bestD = d; bx = cx; bz = cz; }
            }
        x = bx; z = bz;
        return bx >= 0;
    }

    static readonly int[] Dx = { 1, -1, 0, 0, 1, 1, -1, -1 }, Dz = { 0, 0, 1, -1, 1, -1, 1, -1 };
    const float Diagonal = 1.41421356f;

    bool Search(int start, int goal)
    {
        if (++_search == int.MaxValue) { Array.Clear(_stamp); _search = 1; }
        _heapCount = 0;
        int gx = goal % width, gz = goal / width;
        Open(start, 0f, -1, gx, gz);
        while (_heapCount > 0)
        {
            int c = Pop();
            if (c == goal) return true;
            _closed[c] = true;
            int cx = c % width, cz = c / width;
            for (int k = 0; k < 8; k++)
            {
                int nx = cx + Dx[k], nz = cz + Dz[k];
                if (!IsWalkable(nx, nz)) continue;
                // A diagonal step needs both side cells free, so a path never squeezes past a corner.
                if (k >= 4 && (!IsWalkable(cx + Dx[k], cz) || !IsWalkable(cx, cz + Dz[k]))) continue;
                int n = nz * width + nx;
                float g = _g[c] + (k >= 4 ? Diagonal : 1f);
                if (_stamp[n] == _search)
                {
                    if (_closed[n] || g >= _g[n]) continue;
                    _g[n] = g; _from[n] = c;
                    Up(_heapPos[n]);
                }
                else Open(n, g, c, gx, gz);
            }
        }
        return false;
    }

    float F(int c, int gx, int gz)
    {
        int dx = Math.Abs(c % width - gx), dz = Math.Abs(c / width - gz);
        return _g[c] + (dx > dz ? dx - dz + dz * Diagonal : dz - dx + dx * Diagonal);
    }

    int _gx, _gz;

    void Open(int c, float g, int from, int gx, int gz)
    {
        _gx = gx; _gz = gz;
        _stamp[c] = _search; _g[c] = g; _from[c] = from; _closed[c] = false;
        _heap[_heapCount] = c; _heapPos[c] = _heapCount;
        Up(_heapCount++);
    }

    bool Less(int a, int b) => F(a, _gx, _gz) < F(b, _gx, _gz);

    void Up(int i)
    {
        while (i > 0)
        {
            int p = (i - 1) / 2;
            if (!Less(_heap[i], _heap[p])) break;
            Swap(i, p); i = p;
        }
    }

    int Pop()
    {
        int top = _heap[0];
        _heap[0] = _heap[--_heapCount]; _heapPos[_heap[0]] = 0;
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1, r = l + 1, m = i;
            if (l < _heapCount && Less(_heap[l], _heap[m])) m = l;
            if (r < _heapCount && Less(_heap[r], _heap[m])) m = r;
            if (m == i) break;
            Swap(i, m); i = m;
        }
        return top;
    }

    void Swap(int a, int b)
    {
        (_heap[a], _heap[b]) = (_heap[b], _heap[a]);
        _heapPos[_heap[a]] = a; _heapPos[_heap[b]] = b;
    }
}
