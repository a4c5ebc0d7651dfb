namespace Quillo.Playtest.Tests;

/// <summary>What a grown-up does at the parental gate.</summary>
public static class GrownUp
{
    /// <summary>Waits for the gate to ask, and types its sum on the keys.</summary>
    public static void PassGate(HeadlessRun run)
    {
        run.WaitUntil(() => MenuEnterCode.menuEnter is { IsWaitingForChoice: true });
        var gate = MenuEnterCode.menuEnter!;
        foreach (var key in gate.Answer.Select(digit => $"{digit}").Append("OK"))
        {
            run.Tap(gate.Obj.Find(key)!);
            run.Wait(0.5f);
        }
        run.Wait(1);
    }
}
