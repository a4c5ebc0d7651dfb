namespace Quillo.Playtest;

/// <summary>Counts the pictures of the two sets and of the ringed one, and answers once for each new question.</summary>
public sealed class MathSummBot : Bot<GameMathSumm>
{
    private SceneObject? answered;

    public override void MoveToWin() => Answer(right: true);

    public override void MoveToLose() => Answer(right: false);

    private void Answer(bool right)
    {
        if (Level.places is not [var first, var second, var third, ..] || third.Children is not [var shown, ..] || shown == answered)
            return;

        var isSum = Count(first).Concat(Count(second)).Order().SequenceEqual(Count(third).Order());
        answered = shown;
        Child.Tap(Find(isSum == right ? "button-yes" : "button-no"));
    }

    private static IEnumerable<string> Count(SceneObject place) => place.Children is [var set, ..]
        ? set.GetInTree<SpriteTextureMap2D>().Select(sprite => sprite.pictureName ?? "")
        : [];
}
