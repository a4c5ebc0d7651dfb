namespace Quillo.Gameplay;

/// <summary>A pop-up with the first two of the maker's other apps; a tap on one puts its store page on the message bus.</summary>
public class MenuOtherApps : Menu
{
    public SceneObject? app1;
    public SceneObject? app2;

    public override void init()
    {
        base.init();
        (app1, app2) = (findWithNameDeep("APP-1"), findWithNameDeep("APP-2"));
        OtherApps.GetApps(OnApps);
    }

    private void OnApps(RecordApps list, Texture?[] pictures)
    {
        if (IsDestroyed)
            return;
        var cells = new[] { app1, app2 };
        for (var k = 0; k < cells.Length && k < list.apps.Length; k++)
        {
            if (cells[k].OrNull() is not { } cell)
                continue;
            OtherAppCell.Fill(cell, list.apps[k], k < pictures.Length ? pictures[k] : null, _ => { });
            cell.Get<TouchObject>()!.onTapMessage = list.apps[k].googleplay;
        }
    }
}
