namespace Quillo.Gameplay;

/// <summary>When the page comes back within a run and an ad is due, a grown-up decides, behind the gate, whether it is shown.</summary>
public partial class GameIndex
{
    // Behind the gate and its shade, in front of everything else.
    private const float CurtainBehindGate = 4.5f;

    public override void CheckStartInterstitial()
    {
        var state = World.State<Starts>();
        var isFirstStart = !state.HasStarted;
        state.HasStarted = true;
        if (isFirstStart || !BANNER.RequiredInterstitial()
            || MenuEnterCode.EnterCode(OnGatePassed, OnGateCancelled, RecordLocalization.getStringLoc("other-games")) is null)
        {
            DownDarkness();
            return;
        }
        PUBLIC.placeDarkness(CurtainBehindGate);
    }

    private void OnGatePassed()
    {
        PUBLIC.placeDarkness();
        ShowInterstitial();
    }

    private void OnGateCancelled()
    {
        PUBLIC.placeDarkness();
        DownDarkness();
    }

    private sealed class Starts
    {
        public bool HasStarted { get; set; }
    }
}
