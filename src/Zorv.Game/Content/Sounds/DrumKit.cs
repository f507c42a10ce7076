/*
 * Renders five drums once, in the constructor, from filtered noise, a thump and a tone.
 * MusicComposer then mixes these same buffers into a track at each hit, so a change to one after
 * construction would alter the hits mixed later.
 */
using Zorv.Engine.Synthesis;

namespace Zorv.Game.Content.Sounds;

/// <summary>One rendering of each drum, mixed into a track wherever the pattern hits.</summary>
internal sealed class DrumKit
{
    public readonly Signal Kick = new(0.35f);
    public readonly Signal Snare = new(0.3f);
    public readonly Signal Hat = new(0.07f);
    public readonly Signal OpenHat = new(0.3f);
    public readonly Signal Crash = new(1.6f);

    public DrumKit(uint seed)
    {
        SoundKit.Thump(Kick, 160f, 45f, 1f, 0.07f);
        SoundKit.FilteredNoise(Kick, FilterKind.HighPass, 2500f, 2500f, 0.7f, 0.2f, Envelope.Hit(0.0003f, 0.003f), 0f, 0.02f, seed);
        Kick.Drive(1.5f);

        // Each noise layer takes its own seed: with 701, the kick's click uses 701, this snare 702
        // and the crash 705.
        SoundKit.FilteredNoise(Snare, FilterKind.BandPass, 2200f, 1600f, 0.8f, 0.9f, Envelope.Hit(0.0005f, 0.06f), 0f, -1f, seed + 1);
        Snare.AddTone(Waveform.Triangle, 210f, 170f, 0.5f, Envelope.Hit(0.0005f, 0.04f));

        SoundKit.FilteredNoise(Hat, FilterKind.HighPass, 7500f, 7500f, 0.7f, 0.6f, Envelope.Hit(0.0003f, 0.012f), 0f, -1f, seed + 2);
        SoundKit.FilteredNoise(OpenHat, FilterKind.HighPass, 7000f, 7000f, 0.7f, 0.5f, Envelope.Hit(0.0005f, 0.07f), 0f, -1f, seed + 3);
        SoundKit.FilteredNoise(Crash, FilterKind.HighPass, 4000f, 6000f, 0.7f, 0.5f, Envelope.Hit(0.001f, 0.45f), 0f, -1f, seed + 4);
    }
}
