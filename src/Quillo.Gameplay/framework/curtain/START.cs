/*
 * Polls its way through the loading scene from OnFrame: it waits for IsOriented, calls Begin, and
 * after a short pause starts the swap to "main". From then on each frame writes the swap's
 * progress to the percentage text. toLoad and async record how far it has come, so neither step
 * runs twice.
 */
namespace Quillo.Gameplay;

/// <summary>The loading scene: once the device is held the right way round, it shows a percentage and loads the hub.</summary>
public class START : ObjBase
{
    private const float Pause = 0.5f;

    private bool toLoad;
    private float startTime = -1;
    private SceneLoad? async;
    private ObjectText? txt;
    private ObjectText? txtPercent;

    /// <summary>Only an Android device has to be turned.</summary>
    private bool IsOriented
    {
        get
        {
            var window = World.Screen.Size + 2 * World.Screen.Bars;
            // Compares two orientations, not sizes: a 1920 by 1080 window against a 1080 by 1920
            // target gives true == false, so loading waits.
            return World.Host.Device.Platform != Platform.Android || window.X > window.Y == Camera2D.targetWidth > Camera2D.targetHeight;
        }
    }

    protected override void OnFirstFrame()
    {
        (txt, txtPercent) = (Obj.Find("txt")?.Get<ObjectText>(), Obj.Find("txt-percent")?.Get<ObjectText>());
        txtPercent?.Obj.ActiveSelf = false;
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (!toLoad && IsOriented)
            Begin();
        if (toLoad && Now - startTime > Pause)
            async ??= World.Scenes.SwapGradually("main");
        if (async is null)
            return;
        txtPercent?.setTextAll($"{MathF.Round(async.Progress * 100)}%");
        txtPercent?.redraw();
    }

    private void Begin()
    {
        Delete(Obj.Find("star"));
        txtPercent?.Obj.ActiveSelf = true;
        txt?.setText(RecordLocalization.getStringLoc("loading"));
        txt?.redraw();
        (startTime, toLoad) = (Now, true);
    }
}
