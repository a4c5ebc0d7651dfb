using System.Diagnostics;
using Xunit.Abstractions;

namespace Quillo.Playtest.Tests;

/// <summary>A real process saving the account to a real data folder, killed outright at random moments while it saves.</summary>
public sealed class KilledSaveTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 200;
    private const int Lanes = 8;
    private const string FileName = "account.save";

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("quillo-killed-");

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void Every_star_stored_before_a_kill_is_there_when_the_account_loads_again()
    {
        var lanes = new Lane[Lanes];
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, index =>
        {
            lanes[index] = new Lane(root.CreateSubdirectory($"lane-{index}").FullName, seed: index * Kills);
            for (var round = 0; round < Kills / Lanes; round++)
                lanes[index].KillOnce();
        });

        var (saves, cutDrafts) = (lanes.Sum(lane => lane.Saves), lanes.Sum(lane => lane.CutDrafts));
        output.WriteLine($"{Kills} kills after {saves} saves; {cutDrafts} left a draft that had not been renamed yet");
        // Had no kill landed between the draft and its rename, the test would not have cut a save where it is weakest.
        Assert.InRange(cutDrafts, 1, Kills);
    }

    /// <summary>One data folder, killed round after round, and the best stars that the killed process said it had stored.</summary>
    private sealed class Lane(string folder, int seed)
    {
        private readonly Dictionary<string, int> stored = [];
        private readonly Random random = new(seed);
        private int round;

        public int Saves { get; private set; }
        public int CutDrafts { get; private set; }

        public void KillOnce()
        {
            round++;
            foreach (var line in RunAndKill())
                Remember(line);
            if (File.Exists(Path.Combine(folder, FileName + ".tmp")))
                CutDrafts++;
            CheckStored();
        }

        /// <summary>Waits for the first save, lets it save on for up to 40 ms, and kills it; gives every line it printed.</summary>
        private string[] RunAndKill()
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Quillo.Playtest.dll"), "save-loop", "--data", folder, "--seed", $"{seed + round}" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var program = Process.Start(start)!;
            var errors = program.StandardError.ReadToEndAsync();
            var first = program.StandardOutput.ReadLine();
            if (first is not null)
                Thread.Sleep(TimeSpan.FromMilliseconds(random.NextDouble() * 40));
            var died = program.HasExited;
            program.Kill();
            program.WaitForExit();
            var rest = program.StandardOutput.ReadToEnd();
            Assert.False(first is null || died, $"The saving process stopped by itself in round {round}: {errors.Result}");
            return [first!, .. rest.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
        }

        private void Remember(string line)
        {
            // A line cut off by the kill was never whole, so its save is not counted.
            if (line.Split(' ') is not ["stored", var scene, var text] || !int.TryParse(text, out var stars))
                return;
            Saves++;
            stored[scene] = Math.Max(stars, stored.GetValueOrDefault(scene));
        }

        private void CheckStored()
        {
            using var run = new HeadlessRun(GameContent.Packaged, adjust: host => host with { Files = new DiskFiles(folder) });
            var lost = stored.Where(pair => ACCOUNT.GetStars(pair.Key) < pair.Value).Select(pair => $"{pair.Key} had {pair.Value}");
            Assert.False(lost.Any(), $"Round {round} lost stars: {string.Join(", ", lost)}");
            Assert.Empty(Directory.GetFiles(folder, "*.damaged*"));
        }
    }
}
