namespace Quillo.Playtest;

/// <summary>Steps the catcher under the item that will reach it first; or away from it, to lose.</summary>
public sealed class ItemsCatchBot : Bot<GameItemsCatch>
{
    private SceneObject Catcher => field ??= Find(Level.catcherName);

    private JumperDriver Driver => field ??= new(Child, Catcher.Get<GameItemsCatch_Jumper>()!, Find);

    public override void MoveToWin()
    {
        if (Next() is { } item)
            Driver.StepTowards(item.Position.X);
    }

    public override void MoveToLose()
    {
        if (Next() is { } item)
            Driver.StepTowards(Driver.AwayFrom(item.Position.X));
    }

    /// <summary>The lowest of the copies that are still above the catcher.</summary>
    private SceneObject? Next()
    {
        var names = Level.itemProtos.Select(proto => proto.Name).ToHashSet();
        return Level.Obj.Children
            .Where(obj => obj.IsActive && names.Contains(obj.Name) && obj.Position.Y > Catcher.Position.Y - 20)
            .MinBy(obj => obj.Position.Y);
    }
}
