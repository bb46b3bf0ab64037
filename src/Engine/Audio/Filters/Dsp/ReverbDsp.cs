using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Vamtquist.Engine.Audio;

/// <summary>
/// A room reverb: shaped and delayed early reflections, then a late tail from parallel damped combs per side,
/// smeared by all-pass stages. The tail decays by 60 dB in the decay time, faster above the HF reference.
/// </summary>
internal sealed class ReverbDsp : FilterDsp
{
    private static readonly int[] CombLengths = [1307, 1451, 1597, 1733];
    private static readonly int[] AllPassLengths = [557, 443];
    private const int Stereo = 23;

    private readonly DelayLine _pre = new();
    private readonly Tail _lateTail = new();
    private float _lowState;
    private float _highState;

    // The block's stages, sample by sample each: the tails run a whole block through one delay line at a time.
    private float[] _first = [];
    private float[] _delayed = [];
    private float[] _leftTail = [];
    private float[] _rightTail = [];

    // What the settings last tuned to come to.
    private ReverbSettings _tunedFor;
    private bool _tuned;
    private float _dry, _lowGain, _highGain, _reflections, _late, _lowPole, _highPole;
    private int _early, _tail;

    public ReverbSettings Settings { get; set; } = ReverbSettings.User;

    public override void Process(Span<float> block, int frames)
    {
        if (!_tuned || !Same(Settings, _tunedFor))
        {
            Tune(Settings);
        }

        float dry = _dry, lowGain = _lowGain, highGain = _highGain, lowPole = _lowPole, highPole = _highPole;
        int early = _early, tail = _tail;
        _pre.Ensure(tail + 2);
        Scratch(frames);

        Span<float> delayed = _delayed.AsSpan(0, frames);
        Shape(block, delayed, lowGain, highGain, lowPole, highPole);
        _pre.Tap(delayed, _first.AsSpan(0, frames), early + 1, _reflections, tail + 1);
        _lateTail.Process(_delayed.AsSpan(0, frames), _leftTail.AsSpan(0, frames), _rightTail.AsSpan(0, frames));
        Mix(block, frames, dry, _late);
    }

    /// <summary>
    /// The input for the pre-delay: both sides' mean, with its lows and highs raised or lowered by two one-pole
    /// filters. Each filter's state is the one thing that waits on the last frame, so it moves by one fused step a
    /// frame, and both stay in registers over the block.
    /// </summary>
    private void Shape(ReadOnlySpan<float> block, Span<float> shaped, float lowGain, float highGain, float lowPole,
        float highPole)
    {
        float lowState = _lowState, highState = _highState;
        float lowKeep = 1 - lowPole, highKeep = 1 - highPole, lowRaise = lowGain - 1, highCut = 1 - highGain;
        block = block[..(2 * shaped.Length)];
        for (int n = 0; n < shaped.Length; n++)
        {
            float input = 0.5f * (block[2 * n] + block[(2 * n) + 1]);
            if (Fma.IsSupported)
            {
                lowState = MathF.FusedMultiplyAdd(lowState, lowKeep, input * lowPole);
                highState = MathF.FusedMultiplyAdd(highState, highKeep, input * highPole);
            }
            else
            {
                lowState = (lowState * lowKeep) + (input * lowPole);
                highState = (highState * highKeep) + (input * highPole);
            }

            shaped[n] = input + (lowRaise * lowState) - (highCut * (input - highState));
        }

        _lowState = lowState;
        _highState = highState;
    }

    /// <summary>
    /// Works out the levels, delays, poles and the tails' combs for a set of settings; a block with the same
    /// settings as the last reuses them.
    /// </summary>
    private void Tune(ReverbSettings s)
    {
        _dry = Gain(s.DryLevel);
        float room = Gain(s.Room);
        _lowGain = Gain(s.RoomLF);
        _highGain = Gain(s.RoomHF);
        _reflections = room * Gain(s.ReflectionsLevel);
        _late = room * Gain(s.ReverbLevel);
        _early = Frames(s.ReflectionsDelay, 0.3f);
        _tail = _early + Frames(s.ReverbDelay, 0.1f);
        _lowPole = Pole(s.LFReference);
        _highPole = Pole(s.HFReference);
        float density = 0.6f + (0.4f * Math.Clamp(s.Density, 0, 100) / 100);
        float diffusion = 0.7f * Math.Clamp(s.Diffusion, 0, 100) / 100;
        float damping = Math.Clamp(1 - s.DecayHFRatio, 0, 0.9f);
        _lateTail.Tune(density, Math.Max(0.1f, s.DecayTime), damping, diffusion);
        _tunedFor = s;
        _tuned = true;
    }

    /// <summary>Whether two sets of settings are the same to the bit.</summary>
    private static bool Same(ReverbSettings a, ReverbSettings b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<ReverbSettings>(ref a))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<ReverbSettings>(ref b)));

    /// <summary>The dry sound, the early reflections and each side's tail, eight frames at a time.</summary>
    private void Mix(Span<float> block, int frames, float dry, float late)
    {
        int n = 0;
        if (Avx.IsSupported)
        {
            Vector256<float> dryGain = Vector256.Create(dry), lateGain = Vector256.Create(late);
            for (; n + 8 <= frames; n += 8)
            {
                Vector256<float> first = Vector256.Create<float>(_first.AsSpan(n));
                Vector256<float> left = Vector256.Create<float>(_leftTail.AsSpan(n));
                Vector256<float> right = Vector256.Create<float>(_rightTail.AsSpan(n));
                (Vector256<float> firstLow, Vector256<float> firstHigh) = Interleave(first, first);
                (Vector256<float> tailLow, Vector256<float> tailHigh) = Interleave(left, right);
                Span<float> out0 = block[(2 * n)..], out1 = block[((2 * n) + 8)..];
                ((Vector256.Create<float>(out0) * dryGain) + firstLow + (tailLow * lateGain)).CopyTo(out0);
                ((Vector256.Create<float>(out1) * dryGain) + firstHigh + (tailHigh * lateGain)).CopyTo(out1);
            }
        }

        for (; n < frames; n++)
        {
            block[2 * n] = (block[2 * n] * dry) + _first[n] + (_leftTail[n] * late);
            block[(2 * n) + 1] = (block[(2 * n) + 1] * dry) + _first[n] + (_rightTail[n] * late);
        }
    }

    /// <summary>Eight lefts and eight rights as sixteen interleaved samples, in two vectors.</summary>
    private static (Vector256<float> Low, Vector256<float> High) Interleave(Vector256<float> left, Vector256<float> right)
    {
        Vector256<float> low = Avx.UnpackLow(left, right), high = Avx.UnpackHigh(left, right);
        return (Avx.Permute2x128(low, high, 0x20), Avx.Permute2x128(low, high, 0x31));
    }

    private void Scratch(int frames)
    {
        if (_first.Length < frames)
        {
            _first = new float[frames];
            _delayed = new float[frames];
            _leftTail = new float[frames];
            _rightTail = new float[frames];
        }
    }

    public override void Reset()
    {
        _pre.Clear();
        _lateTail.Clear();
        _lowState = _highState = 0;
    }

    private static float Gain(float millibels) => millibels <= -10000 ? 0 : MathF.Pow(10, millibels / 2000);

    private static int Frames(float seconds, float most) => (int)(Math.Clamp(seconds, 0, most) * Mixer.SampleRate);

    private static float Pole(float hertz) =>
        1 - MathF.Exp(-MathF.Tau * Math.Clamp(hertz, 20, 20000) / Mixer.SampleRate);

    /// <summary>
    /// The late tail of both sides: four combs a side side by side, then each side's all-passes in a row. The right
    /// side's lines are a little longer, so that the sides do not ring alike.
    /// </summary>
    private sealed class Tail
    {
        private readonly DelayLine[] _combs = new DelayLine[2 * DelayLine.CombsASide];
        private readonly float[] _damped = new float[2 * DelayLine.CombsASide];
        private readonly float[] _feedback = new float[2 * DelayLine.CombsASide];
        private readonly int[] _lengths = new int[2 * DelayLine.CombsASide];
        private readonly DelayLine[] _leftPasses = new DelayLine[AllPassLengths.Length];
        private readonly DelayLine[] _rightPasses = new DelayLine[AllPassLengths.Length];
        private float _damping;
        private float _diffusion;

        public Tail()
        {
            for (int i = 0; i < _combs.Length; i++)
            {
                _combs[i] = new DelayLine();
                _combs[i].Ensure(CombLength(i), pinned: true);
            }

            for (int i = 0; i < AllPassLengths.Length; i++)
            {
                _leftPasses[i] = new DelayLine();
                _leftPasses[i].Ensure(AllPassLengths[i]);
                _rightPasses[i] = new DelayLine();
                _rightPasses[i].Ensure(AllPassLengths[i] + Stereo);
            }
        }

        public void Tune(float density, float decayTime, float damping, float diffusion)
        {
            for (int i = 0; i < _combs.Length; i++)
            {
                _lengths[i] = Math.Max(1, (int)(CombLength(i) * density));
                _feedback[i] = MathF.Pow(10, -3f * _lengths[i] / (decayTime * Mixer.SampleRate));
            }

            _damping = damping;
            _diffusion = diffusion;
        }

        /// <summary>The tails of a block of input: the eight combs side by side, then the all-passes in a row.</summary>
        public void Process(ReadOnlySpan<float> input, Span<float> left, Span<float> right)
        {
            DelayLine.CombEight(_combs, input, left, right, _lengths, _damping, _feedback, _damped);
            for (int i = 0; i < AllPassLengths.Length; i++)
            {
                _leftPasses[i].AllPass(left, AllPassLengths[i], _diffusion);
                _rightPasses[i].AllPass(right, AllPassLengths[i] + Stereo, _diffusion);
            }
        }

        public void Clear()
        {
            foreach (DelayLine line in _combs)
            {
                line.Clear();
            }

            for (int i = 0; i < AllPassLengths.Length; i++)
            {
                _leftPasses[i].Clear();
                _rightPasses[i].Clear();
            }

            Array.Clear(_damped);
        }

        /// <summary>Comb <paramref name="i"/>'s full length: 0 to 3 the left side's, 4 to 7 the right's.</summary>
        private static int CombLength(int i) =>
            i < DelayLine.CombsASide ? CombLengths[i] : CombLengths[i - DelayLine.CombsASide] + Stereo;
    }
}
