/*
 * On the first frame, scales the background and tracery-3 parts in height, then shifts tracery-1
 * and tracery-2 to match.
 */
namespace Quillo.Gameplay;

/// <summary>Fits a page's ornamental frame, drawn for an upright 3:4 screen, to the shape of the real one.</summary>
public class Border : ObjBase
{
    private const float DrawnAspect = 4 / 3f;

    protected override void OnFirstFrame()
    {
        // A 1080 by 2160 screen gives 2 / (4/3) = 1.5; a 3:4 screen gives 1, which changes
        // nothing.
        var stretch = (float)World.Screen.Height / World.Screen.Width / DrawnAspect;
        foreach (var part in findWithNameDeepArray(Obj, "tracery-3").Append(Obj.Find("page-bg")))
            part?.LocalScale *= new Vector3(1, stretch, 1);

        var realY = World.MainCamera?.Size ?? Camera2D.getViewSize();
        var targetY = realY / stretch;
        MoveOutwards(Obj.Find("tracery-1"), realY - targetY);
        MoveOutwards(Obj.Find("tracery-2"), realY - targetY);
        Log.Info($"{Camera2D.targetHeight} real={World.Screen.Height} targetY={targetY} realY={realY}");
    }

    /// <summary>
    /// The sign of Y picks the direction; a negative distance, from a stretch below 1, pulls parts
    /// inwards.
    /// </summary>
    private static void MoveOutwards(SceneObject? part, float distance) =>
        part?.LocalPosition += Vector3.UnitY * (part.LocalPosition.Y >= 0 ? distance : -distance);
}
