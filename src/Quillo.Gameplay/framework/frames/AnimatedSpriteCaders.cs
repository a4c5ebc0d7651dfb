namespace Quillo.Gameplay;

/// <summary>Animates through a list of picture numbers, in which one may come several times.</summary>
public class AnimatedSpriteCaders : PictureAnimation
{
    public int[] caders = [1, 2, 1];

    /// <summary>The place in the list that is held longer; below 0, the last.</summary>
    public int topIndex = -1;

    public int currIndex => Frame;

    protected override int First => 0;

    protected override int Last => caders.Length - 1;

    protected override int Top => topIndex < 0 ? Last : topIndex;

    public override void Play()
    {
        Log.Info($"play --- {Obj.Name}");
        base.Play();
    }

    public override void onTapAction()
    {
        if (!isPlaying())
            SendMessage(onTapMessage);
        base.onTapAction();
    }

    protected override void ShowFrame()
    {
        var picture = $"{cadersName}{caders[Frame]}.png";
        Log.Info($"{Frame} pic={picture}");
        ShowPicture(picture);
    }
}
