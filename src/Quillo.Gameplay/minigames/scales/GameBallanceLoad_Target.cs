namespace Quillo.Gameplay;

/// <summary>A pan of the scales. Its children are cells, each holding at most one placed item; what they hold is its weight.</summary>
public class GameBallanceLoad_Target : ObjBase
{
    private const float FadeTime = 0.5f;

    public SceneObject[] cells = [];
    public Vector3[] posList = [];
    public Vector3[] scaleList = [];
    public float[] alphaList = [];

    /// <summary>Puts a copy of the item into the first free cell, and gives that cell; none when the pan is full.</summary>
    public SceneObject? Add(SceneObject visual) => getFreeIndex() is >= 0 and var index ? AddItem(visual, index) : null;

    public SceneObject AddItem(SceneObject visual, int index)
    {
        var cell = cells[index];
        cell.ActiveSelf = true;
        SetAlpha(cell, 0);
        cell.TweenAlpha(alphaList[index], FadeTime);
        if (cell.Children is [var first, ..])
        {
            (posList[index], scaleList[index]) = (first.LocalPosition, first.LocalScale);
            cell.DestroyChildren();
        }

        var copy = visual.Copy(cell.Position, cell.Rotation, cell);
        copy.LocalPosition = posList[index];
        copy.LocalScale = scaleList[index];
        SetAlpha(copy, 1);
        copy.StopTweens(withDescendants: true);
        return cell;
    }

    /// <summary>The first cell that holds nothing, or -1.</summary>
    public int getFreeIndex() => Array.FindIndex(cells, cell => cell.Children.Count == 0);

    /// <summary>The weight on the pan: every piece that its cells hold.</summary>
    public int GetCount() => cells.Sum(GetChildCount);

    protected override void OnCreated()
    {
        cells = [.. Obj.Children];
        (posList, scaleList, alphaList) = (new Vector3[cells.Length], new Vector3[cells.Length], new float[cells.Length]);
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].Children is [var placeholder, ..])
            {
                (posList[i], scaleList[i]) = (placeholder.LocalPosition, placeholder.LocalScale);
                placeholder.Destroy();
            }
            else
            {
                scaleList[i] = Vector3.One;
            }
            alphaList[i] = GetAlpha(cells[i]);
            cells[i].ActiveSelf = false;
        }
    }
}
