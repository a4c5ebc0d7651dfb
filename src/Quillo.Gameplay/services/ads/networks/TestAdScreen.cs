namespace Quillo.Gameplay;

/// <summary>The stand-ins' ad: a plainly labelled test picture over the whole screen, or a strip along its bottom.</summary>
public sealed class TestAdScreen : ObjBase
{
    public const string FullScreen = "TEST-AD";
    public const string Strip = "TEST-AD-BANNER";

    public UiButton? buttonClose;

    private Action? onClosed;

    /// <summary>Creates the ad under the root object; <paramref name="onClosed"/> runs once, when its close button is pressed.</summary>
    public static TestAdScreen? Open(string template, Action? onClosed = null)
    {
        var root = initROOT();
        var ad = World.Current.Templates.Find(template)?.Copy(root).Get<TestAdScreen>();
        ad?.onClosed = onClosed;
        return ad;
    }

    public void Close()
    {
        var action = onClosed;
        onClosed = null;
        Obj.Destroy();
        action?.Invoke();
    }

    protected override void OnCreated() => buttonClose?.Clicked += Close;
}
