/*
 * Exercises the on-disk clip cache through small sound banks holding a single beep. Each load uses
 * a new bank and a new cache object, so only the files in the test's temporary folder carry over
 * from one load to the next. The build counter tells a clip that was synthesised from one that was
 * read back. The tests cover reuse, damaged entries, clearing of old entries, the cache key and an
 * unusable folder.
 */
using Zorv.Engine;
using Zorv.Engine.Synthesis;
using Zorv.Game.Content.Sounds;

namespace Zorv.Game.Tests.Audio;

public sealed class SoundCacheTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("zorv-sounds-").FullName;
    /// <summary>
    /// Incremented with Interlocked because the bank loads asynchronously and may build on another
    /// thread.
    /// </summary>
    int _builds;

    public SoundCacheTests() => Log.ToConsole = false;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A short beep whose pitch is its parameter; every making of it is counted.</summary>
    SoundRecipe Beep(float hz = 440f)
    {
        // The pitch is also handed to the recipe as a plain value, besides being captured by the
        // lambda. The tests below need 440 and 880 Hz to give different keys.
        var recipe = SoundRecipe.Effect("Beep", 0.05f, s => s.AddTone(Waveform.Sine, hz, hz, 0.5f, Envelope.Hit(0.001f, 0.02f)), hz);
        return recipe with
        {
            Build = name =>
            {
                Interlocked.Increment(ref _builds);
                return recipe.Build(name);
            },
        };
    }

    AudioClip Load(SoundRecipe recipe)
    {
        var bank = new SoundBank([recipe], new ClipCache(_folder));
        bank.LoadSamples().Wait();
        Assert.True(bank.Playable.IsCompleted);
        return bank.Clips[0];
    }

    string EntryOf(SoundRecipe recipe) => new ClipCache(_folder).PathOf(SoundBank.KeyOf(recipe));

    [Fact]
    public void A_sound_is_made_once_and_then_read_back_the_same()
    {
        var made = Load(Beep());
        var read = Load(Beep());
        Assert.Equal(1, _builds);
        Assert.Equal(made.Samples, read.Samples);
        Assert.True(File.Exists(EntryOf(Beep())));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    public static TheoryData<string> Damages() => ["truncated", "sample flipped", "header changed", "empty", "grown"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_is_made_again_and_replaced(string damage)
    {
        short[] good = Load(Beep()).Samples;
        string entry = EntryOf(Beep());
        byte[] bytes = File.ReadAllBytes(entry);
        // The last arm serves "grown", which appends two bytes. Each case starts from the valid
        // entry, and the untouched bytes are kept for the final comparison.
        File.WriteAllBytes(entry, damage switch
        {
            "truncated" => bytes[..^10],
            "sample flipped" => Flip(bytes, bytes.Length - 100),
            "header changed" => Flip(bytes, 16),
            "empty" => [],
            _ => [.. bytes, 0, 0],
        });

        Assert.Equal(good, Load(Beep()).Samples);
        // One build for the first load and one after the damage. Had the damaged entry been
        // accepted, the count would have stayed at 1.
        Assert.Equal(2, _builds);
        Assert.Equal(bytes, File.ReadAllBytes(entry));
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        byte[] copy = (byte[])bytes.Clone();
        // XOR with a nonzero mask is certain to change the byte. Working on a clone leaves the
        // caller's array valid as the expected content.
        copy[at] ^= 0x5A;
        return copy;
    }

    [Fact]
    public void A_changed_recipe_is_made_anew_and_its_old_entry_cleared()
    {
        Load(Beep(440f));
        // What killed writers left: one long ago, one maybe still being written by another instance.
        string abandoned = EntryOf(Beep(440f)) + ".1.old.tmp";
        string fresh = EntryOf(Beep(440f)) + ".2.new.tmp";
        File.WriteAllText(abandoned, "half");
        File.WriteAllText(fresh, "half");
        // Only this leftover is backdated, by two hours. The other keeps its current write time
        // and has to survive the clearing.
        File.SetLastWriteTimeUtc(abandoned, DateTime.UtcNow.AddHours(-2));

        var higher = Load(Beep(880f));
        Assert.Equal(2, _builds);
        Assert.NotEqual(SoundBank.KeyOf(Beep(440f)), SoundBank.KeyOf(Beep(880f)));
        Assert.False(File.Exists(EntryOf(Beep(440f))));
        Assert.True(higher.HasSamples);
        Assert.False(File.Exists(abandoned));
        Assert.True(File.Exists(fresh));
    }

    [Fact]
    public void The_key_follows_the_synthesis_version_and_the_length()
    {
        var beep = Beep();
        Assert.NotEqual(SoundBank.KeyOf(beep), SoundBank.KeyOf(beep, SoundBank.SynthesisVersion + 1));
        Assert.NotEqual(SoundBank.KeyOf(beep), SoundBank.KeyOf(beep with { Seconds = 0.06f }));
        // The two recipes hold different delegate instances, so equal keys show that the key does
        // not depend on delegate identity. Otherwise no entry would be found again.
        Assert.Equal(SoundBank.KeyOf(beep), SoundBank.KeyOf(Beep()));
    }

    [Fact]
    public async Task A_cache_that_cannot_be_written_still_gives_every_sound()
    {
        // A file occupies the path given to the cache as its folder, so no entry can be stored
        // below it.
        File.WriteAllText(Path.Combine(_folder, "blocked"), "a file where the folder should be");
        var bank = new SoundBank([Beep()], new ClipCache(Path.Combine(_folder, "blocked")));
        await bank.LoadSamples();
        Assert.True(bank.Clips[0].HasSamples);
    }
}
