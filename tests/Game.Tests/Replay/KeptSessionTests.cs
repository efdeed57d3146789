// The input of the last two sessions stays in the data folder, so a player who meets a bug can send
// it and a replay shows what happened; keeping it never stands in the way of the play.
using Engine.Input.Recording;
using Game.Tests.Support;
using Summitstride;
using static Game.Tests.Replay.Recordings;

namespace Game.Tests.Replay;

public class KeptSessionTests
{
    private static int Play(TestGame game, int seed, float seconds = 8f)
        => GameRunner.Run(new GameOptions { Headless = true, Seconds = seconds, Seed = seed, DataDir = game.DataDir, Autoplay = PlayStyle.Perfect, KeepInput = true }, TextWriter.Null);

    private static string Kept(TestGame game, string name) => Path.Join(game.DataDir, RunRecording.KeptFolder, name);

    [Fact]
    public void The_last_session_and_the_one_before_are_kept_and_the_last_replays_to_its_save_file()
    {
        using var game = new TestGame();
        using var replayed = new TestGame();
        Assert.Equal(0, Play(game, seed: 4));
        var first = File.ReadAllBytes(Kept(game, RunRecording.LastSession));
        Assert.Equal(0, Play(game, seed: 9));
        Assert.Equal(0, Play(game, seed: 12));

        // The third session is the last, the second the one before; the first is gone.
        Assert.NotEqual(first, File.ReadAllBytes(Kept(game, RunRecording.PreviousSession)));
        Assert.Equal(9, InputRecording.Read(Kept(game, RunRecording.PreviousSession), out _)!.Run.Seed);
        var (code, said) = Run("--headless", "--replay", Kept(game, RunRecording.LastSession), "--data-dir", replayed.DataDir);

        Assert.Equal(0, code);
        Assert.Contains("played all", said);
        Assert.Equal(File.ReadAllBytes(game.SaveFile), File.ReadAllBytes(replayed.SaveFile));
    }

    [Fact]
    public void A_data_folder_that_cannot_take_the_kept_input_still_plays_and_saves()
    {
        using var game = new TestGame();
        File.WriteAllText(Path.Join(game.DataDir, RunRecording.KeptFolder), "a file where the folder would go");

        Assert.Equal(0, Play(game, seed: 4, seconds: 5f));

        Assert.True(File.Exists(game.SaveFile));
    }
}
