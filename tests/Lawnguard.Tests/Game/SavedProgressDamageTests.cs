/*
 * Damages the bytes of a saved prefs.json at random, starts the game on it beside a good backup,
 * and checks that the progress comes back. GoodFile makes the file once by a real save, Damaged
 * spoils a copy for each sample, and StartGame opens the store and loads. The game state, log
 * switch and preference store are process-wide, so samples run one at a time and Dispose puts the
 * last two back.
 */
using System.Text.Json;
using CsCheck;
using Lawnguard.Engine;
using Lawnguard.Tests.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>Whatever happens to prefs.json on disk, the game starts and the last saved progress survives.</summary>
public sealed class SavedProgressDamageTests : IDisposable
{
    private enum Damage { Edit, Truncate, Flip }

    private readonly StorageFixture fx = new();
    private readonly bool[] adventure = Flags(1, 3);
    private readonly bool[] challenge = Flags(2);

    public void Dispose()
    {
        Log.Enabled = true;
        PlayerPrefs.Reset();
        fx.Dispose();
    }

    private static bool[] Flags(params int[] set) => Enumerable.Range(0, 128).Select(set.Contains).ToArray();

    private static void FreshApp()
    {
        EngineState.Reset(1);
        Log.Enabled = false; // hundreds of damaged starts: their warnings are expected
        _ = new World { RethrowErrors = true };
    }

    /// <summary>
    /// The store must be in place before SaveInfo is added, because adding it is what loads the
    /// progress.
    /// </summary>
    private static SaveInfo StartGame(PreferenceStore store)
    {
        PlayerPrefs.Store = store;
        return new GameObject("GameAPP").AddComponent<SaveInfo>();
    }

    /// <summary>A real prefs.json as the game writes it: progress and another setting, saved twice.</summary>
    private byte[] GoodFile()
    {
        FreshApp();
        var save = StartGame(fx.Open());
        adventure.CopyTo(GameAPP.advLevelCompleted, 0);
        challenge.CopyTo(GameAPP.clgLevelCompleted, 0);
        save.SavePlayerData();
        // This second write, after the save, is made with the progress already in the store.
        PlayerPrefs.SetInt("Level", 4);
        return File.ReadAllBytes(fx.File);
    }

    private static byte[] Damaged(byte[] good, Damage kind, (int At, byte Value)[] edits)
    {
        // The remainder is below the full length, so at least one byte is lost and the file may
        // even end up empty. Only the first edit counts here.
        if (kind == Damage.Truncate) return good[..(edits[0].At % good.Length)];
        // Works on a copy, since the same good bytes serve every sample.
        var bytes = (byte[])good.Clone();
        // Positions wrap round the length. A flip takes its bit from the low three bits of the
        // value: 10 & 7 = 2, so the mask is 1 << 2 = 4.
        foreach (var (at, value) in edits)
            bytes[at % bytes.Length] = kind == Damage.Edit ? value : (byte)(bytes[at % bytes.Length] ^ (1 << (value & 7)));
        return bytes;
    }

    private bool[]? BackupFlags()
    {
        // The record is JSON text stored as a string inside a JSON file, so it is parsed twice.
        using var prefs = JsonDocument.Parse(File.ReadAllBytes(fx.Backup));
        return JsonSerializer.Deserialize<LevelCompleted>(prefs.RootElement.GetProperty("DATA").GetString()!)!.advLevelCompleted;
    }

    [Fact]
    public void Random_edits_truncations_and_bit_flips_never_stop_the_start_nor_lose_the_saved_progress()
    {
        byte[] good = GoodFile();
        var damage = Gen.Select(Gen.Enum<Damage>(), Gen.Select(Gen.Int[0, int.MaxValue], Gen.Byte).Array[1, 4]);

        damage.Sample((kind, edits) =>
        {
            // Clears what the last sample left, such as copies set aside, so each start sees only
            // its own two files.
            foreach (string file in Directory.GetFiles(fx.Folder)) File.Delete(file);
            File.WriteAllBytes(fx.File, Damaged(good, kind, edits));
            File.WriteAllBytes(fx.Backup, good);
            FreshApp();

            StartGame(fx.Open());

            Assert.Equal(adventure, GameAPP.advLevelCompleted);
            Assert.Equal(challenge, GameAPP.clgLevelCompleted);
            // The start must not have carried the damage over into the backup.
            Assert.Equal(adventure, BackupFlags());
        }, iter: 400, threads: 1); // one app at a time: the game state is process-wide
    }
}
