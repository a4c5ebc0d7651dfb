using System.Runtime.InteropServices;

namespace Quillo.Engine;

/// <summary>
/// Cuts out of a draw list whatever lies behind an opaque sprite. The opaque parts then cover nothing drawn before them, so they can
/// go first, without blending, texture by texture, as long as that takes no more draw calls than allowed. A sprite whose
/// opaque middle cannot go first still hides what is behind it, but is itself drawn whole, in its place. Blended runs of one
/// texture share a call where nothing drawn between them touches the one that moves, which leaves the picture as it was.
/// </summary>
internal sealed class HiddenParts
{
    private readonly PolygonCutter cutter = new();
    private readonly List<Occluder> active = [];
    private readonly List<int> sourceIndices = [];
    private readonly List<Batch> sourceBatches = [];

    // Triangles from near to far, as runs of one texture; opaque runs are the opaque parts of sprites.
    private readonly List<int> cutIndices = [];
    private readonly List<Run> runs = [];
    private readonly List<Rect> runBounds = [];
    private readonly List<float> runAreas = [];

    // The calls of blended runs, in the order they are drawn, and for each run the next one nearer that shares its call.
    private readonly List<Call> calls = [];
    private readonly List<int> nextInCall = [];
    private readonly List<Texture> firstOnes = [];
    private readonly HashSet<Texture> drawnFirst = [];
    private readonly HashSet<Texture> keptApart = [];
    private bool chosen;
    private readonly Comparison<Texture> largestFirst;

    public HiddenParts() => largestFirst = (x, y) => OpaqueArea(y).CompareTo(OpaqueArea(x));

    public void Cut(List<Vertex> vertices, List<int> indices, List<Batch> batches, List<Occluder> occluders, int mostCalls)
    {
        sourceIndices.Clear();
        sourceBatches.Clear();
        sourceIndices.AddRange(indices);
        sourceBatches.AddRange(batches);
        var vertexCount = vertices.Count;

        // The first pass finds which opaque middles can go first; if some cannot, the second draws their sprites whole.
        chosen = false;
        keptApart.Clear();
        Pass(vertices, occluders);
        ChooseFirstOnes(mostCalls);
        if (!AllGoFirst(occluders))
        {
            keptApart.UnionWith(drawnFirst);
            chosen = true;
            CollectionsMarshal.SetCount(vertices, vertexCount);
            Pass(vertices, occluders);
            ChooseFirstOnes(mostCalls);
        }
        Rebuild(indices, batches);
    }

    private bool AllGoFirst(List<Occluder> occluders)
    {
        foreach (var occluder in occluders)
        {
            if (!drawnFirst.Contains(occluder.Texture))
                return false;
        }
        return true;
    }

    private bool StaysInPlace(Occluder occluder) => chosen && !keptApart.Contains(occluder.Texture);

    private void Pass(List<Vertex> vertices, List<Occluder> occluders)
    {
        Reset();
        var next = occluders.Count - 1;
        for (var b = sourceBatches.Count - 1; b >= 0; b--)
        {
            var batch = sourceBatches[b];
            for (var end = batch.FirstIndex + batch.IndexCount; end > batch.FirstIndex;)
            {
                var first = end - (IsQuad(vertices, end - 6, batch.FirstIndex) ? 6 : 3);
                for (; next >= 0 && occluders[next].IndexEnd > first; next--)
                    Activate(vertices, occluders[next]);
                AddShape(vertices, batch.Texture, first, end - first);
                end = first;
            }
        }
        for (; next >= 0; next--)
            Activate(vertices, occluders[next]);
        FindBounds(vertices);
    }

    private void FindBounds(List<Vertex> vertices)
    {
        runBounds.Clear();
        runAreas.Clear();
        foreach (var run in runs)
        {
            var (min, max, twiceArea) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity, 0f);
            var triangles = CollectionsMarshal.AsSpan(cutIndices).Slice(run.Start, run.Count);
            for (var t = 0; t < triangles.Length; t += 3)
            {
                var (a, b, c) = (vertices[triangles[t]].Position, vertices[triangles[t + 1]].Position, vertices[triangles[t + 2]].Position);
                (min, max) = (Vector2.Min(min, Vector2.Min(a, Vector2.Min(b, c))), Vector2.Max(max, Vector2.Max(a, Vector2.Max(b, c))));
                twiceArea += Math.Abs(Vector2.Cross(b - a, c - a));
            }
            runAreas.Add(twiceArea / 2);

            // A pixel wider on each side, so that no rounding of an edge can bring two that do not touch onto one pixel.
            runBounds.Add(run.Count == 0 ? default : Rect.Between(min - Vector2.One, max + Vector2.One));
        }
    }

    private void Reset()
    {
        cutIndices.Clear();
        runs.Clear();
        active.Clear();
    }

    private void Activate(List<Vertex> vertices, Occluder occluder)
    {
        active.Add(occluder);
        if (StaysInPlace(occluder))
            return;
        Span<Vertex> rectangle = [occluder.Corner(Vector2.Zero), occluder.Corner(Vector2.UnitY), occluder.Corner(Vector2.One), occluder.Corner(Vector2.UnitX)];
        cutter.Start(rectangle);
        foreach (var nearer in CollectionsMarshal.AsSpan(active)[..^1])
            cutter.Remove(nearer.Hides);
        AddPieces(vertices, occluder.Texture, opaque: true);
    }

    // Two triangles that make a quad are cut as one shape: cut apart, each would get corners of its own along the edge that
    // they share, and a pixel whose middle lies on that edge could fall between them.
    private bool IsQuad(List<Vertex> vertices, int first, int batchStart)
    {
        if (first < batchStart || sourceIndices[first + 3] != sourceIndices[first] || sourceIndices[first + 4] != sourceIndices[first + 2])
            return false;

        // Only a convex one can be cut by halves.
        var turns = 0;
        for (var i = 0; i < 4; i++)
        {
            var (a, b, c) = (Corner(vertices, first, i), Corner(vertices, first, (i + 1) % 4), Corner(vertices, first, (i + 2) % 4));
            turns += Math.Sign(Vector2.Cross(b - a, c - b));
        }
        return Math.Abs(turns) == 4;
    }

    private Vector2 Corner(List<Vertex> vertices, int first, int corner) => vertices[sourceIndices[first + (corner == 3 ? 5 : corner)]].Position;

    /// <summary>Adds a triangle or a quad as far as nothing nearer and opaque hides it.</summary>
    private void AddShape(List<Vertex> vertices, Texture? texture, int first, int count)
    {
        Span<Vertex> corners = stackalloc Vertex[4];
        var sides = count == 6 ? 4 : 3;
        for (var i = 0; i < sides; i++)
            corners[i] = vertices[sourceIndices[first + (i == 3 ? 5 : i)]];
        var (min, max) = (corners[0].Position, corners[0].Position);
        foreach (var corner in corners[..sides])
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));

        var touched = false;
        foreach (var occluder in active)
        {
            if (!Overlaps(Rect.Between(min, max), occluder.Hides) || (first >= occluder.IndexStart && first < occluder.IndexEnd && StaysInPlace(occluder)))
                continue;
            if (!touched)
                cutter.Start(corners[..sides]);
            touched = true;
            cutter.Remove(occluder.Hides);
        }

        if (touched)
        {
            AddPieces(vertices, texture, opaque: false);
            return;
        }
        StartRun(texture, opaque: false);
        cutIndices.AddRange(CollectionsMarshal.AsSpan(sourceIndices).Slice(first, count));
        runs[^1] = runs[^1] with { Count = runs[^1].Count + count };
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    private void AddPieces(List<Vertex> vertices, Texture? texture, bool opaque)
    {
        if (cutter.Count == 0)
            return;
        StartRun(texture, opaque);
        var added = 0;
        for (var piece = 0; piece < cutter.Count; piece++)
        {
            var corners = cutter[piece];
            var first = vertices.Count;
            vertices.AddRange(corners);
            for (var i = 1; i + 1 < corners.Length; i++)
                cutIndices.AddRange(first, first + i, first + i + 1);
            added += 3 * (corners.Length - 2);
        }
        runs[^1] = runs[^1] with { Count = runs[^1].Count + added };
    }

    private void StartRun(Texture? texture, bool opaque)
    {
        if (runs is not [.., var last] || last.Texture != texture || last.Opaque != opaque)
            runs.Add(new Run(texture, opaque, cutIndices.Count, 0));
    }

    /// <summary>Draws first the textures whose opaque parts cover most, while the calls stay within the list's own.</summary>
    private void ChooseFirstOnes(int mostCalls)
    {
        drawnFirst.Clear();
        firstOnes.Clear();
        foreach (var run in runs)
        {
            if (run.Opaque && run.Texture is { } texture && drawnFirst.Add(texture))
                firstOnes.Add(texture);
        }
        firstOnes.Sort(largestFirst);
        while (firstOnes.Count > 0 && Calls() > mostCalls)
        {
            drawnFirst.Remove(firstOnes[^1]);
            firstOnes.RemoveAt(firstOnes.Count - 1);
        }
    }

    private float OpaqueArea(Texture texture)
    {
        var area = 0f;
        for (var i = 0; i < runs.Count; i++)
            area += runs[i].Opaque && runs[i].Texture == texture ? runAreas[i] : 0;
        return area;
    }

    private int Calls()
    {
        GroupBlendedRuns();
        return drawnFirst.Count + calls.Count;
    }

    /// <summary>
    /// Puts each blended run, far to near, into the call of the nearest one before it of its texture, if it or that call touches
    /// nothing drawn between them: the run then goes back to that call, or the call comes forward to the run.
    /// </summary>
    private void GroupBlendedRuns()
    {
        calls.Clear();
        nextInCall.Clear();
        for (var i = 0; i < runs.Count; i++)
            nextInCall.Add(-1);
        for (var i = runs.Count - 1; i >= 0; i--)
        {
            var run = runs[i];
            if (run.Count == 0 || IsDrawnFirst(run))
                continue;
            var same = calls.Count - 1;
            while (same >= 0 && calls[same].Texture != run.Texture)
                same--;
            if (same >= 0 && same < calls.Count - 1 && TouchesLater(runBounds[i], same))
            {
                var call = calls[same];
                if (TouchesLater(call.Bounds, same))
                    same = -1;
                else
                {
                    calls.RemoveAt(same);
                    calls.Add(call);
                    same = calls.Count - 1;
                }
            }
            if (same < 0)
            {
                calls.Add(new Call(run.Texture, runBounds[i], i, i));
                continue;
            }
            var joined = calls[same];
            nextInCall[joined.Last] = i;
            calls[same] = joined with { Bounds = joined.Bounds.Union(runBounds[i]), Last = i };
        }
    }

    private bool TouchesLater(Rect bounds, int call)
    {
        for (var later = call + 1; later < calls.Count; later++)
        {
            if (Overlaps(bounds, calls[later].Bounds))
                return true;
        }
        return false;
    }

    private bool IsDrawnFirst(Run run) => run.Opaque && run.Texture is { } texture && drawnFirst.Contains(texture);

    private void Rebuild(List<int> indices, List<Batch> batches)
    {
        indices.Clear();
        batches.Clear();
        foreach (var texture in firstOnes)
        {
            var first = indices.Count;
            foreach (var run in runs)
            {
                if (run.Opaque && run.Texture == texture)
                    AddFarToNear(indices, run);
            }
            batches.Add(new Batch(texture, first, indices.Count - first, Opaque: true));
        }

        GroupBlendedRuns();
        foreach (var call in calls)
        {
            var first = indices.Count;
            for (var i = call.First; i >= 0; i = nextInCall[i])
                AddFarToNear(indices, runs[i]);
            batches.Add(new Batch(call.Texture, first, indices.Count - first));
        }
    }

    private void AddFarToNear(List<int> indices, Run run)
    {
        var triangles = CollectionsMarshal.AsSpan(cutIndices).Slice(run.Start, run.Count);
        for (var t = triangles.Length - 3; t >= 0; t -= 3)
            indices.AddRange(triangles.Slice(t, 3));
    }

    private readonly record struct Run(Texture? Texture, bool Opaque, int Start, int Count);

    /// <summary>A blended draw call: the runs from <see cref="First"/> to <see cref="Last"/>, and all that they cover.</summary>
    private readonly record struct Call(Texture? Texture, Rect Bounds, int First, int Last);
}
