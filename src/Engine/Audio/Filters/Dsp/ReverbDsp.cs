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
    private readonly Tail _left = new(0);
    private readonly Tail _right = new(Stereo);
    private float _lowState;
    private float _highState;

    public ReverbSettings Settings { get; set; } = ReverbSettings.User;

    public override void Process(Span<float> block, int frames)
    {
        ReverbSettings s = Settings;
        float dry = Gain(s.DryLevel);
        float room = Gain(s.Room);
        float lowGain = Gain(s.RoomLF);
        float highGain = Gain(s.RoomHF);
        float reflections = room * Gain(s.ReflectionsLevel);
        float late = room * Gain(s.ReverbLevel);
        int early = Frames(s.ReflectionsDelay, 0.3f);
        int tail = early + Frames(s.ReverbDelay, 0.1f);
        _pre.Ensure(tail + 2);
        float lowPole = Pole(s.LFReference);
        float highPole = Pole(s.HFReference);
        float density = 0.6f + (0.4f * Math.Clamp(s.Density, 0, 100) / 100);
        float diffusion = 0.7f * Math.Clamp(s.Diffusion, 0, 100) / 100;
        float damping = Math.Clamp(1 - s.DecayHFRatio, 0, 0.9f);
        _left.Tune(density, Math.Max(0.1f, s.DecayTime), damping, diffusion);
        _right.Tune(density, Math.Max(0.1f, s.DecayTime), damping, diffusion);
        for (int n = 0; n < frames; n++)
        {
            float input = 0.5f * (block[2 * n] + block[(2 * n) + 1]);
            _lowState += (input - _lowState) * lowPole;
            _highState += (input - _highState) * highPole;
            float shaped = input + ((lowGain - 1) * _lowState) - ((1 - highGain) * (input - _highState));
            _pre.Write(shaped);
            float first = _pre.Read(early + 1) * reflections;
            float delayed = _pre.Read(tail + 1);
            block[2 * n] = (block[2 * n] * dry) + first + (_left.Process(delayed) * late);
            block[(2 * n) + 1] = (block[(2 * n) + 1] * dry) + first + (_right.Process(delayed) * late);
        }
    }

    public override void Reset()
    {
        _pre.Clear();
        _left.Clear();
        _right.Clear();
        _lowState = _highState = 0;
    }

    private static float Gain(float millibels) => millibels <= -10000 ? 0 : MathF.Pow(10, millibels / 2000);

    private static int Frames(float seconds, float most) => (int)(Math.Clamp(seconds, 0, most) * Mixer.SampleRate);

    private static float Pole(float hertz) =>
        1 - MathF.Exp(-MathF.Tau * Math.Clamp(hertz, 20, 20000) / Mixer.SampleRate);

    /// <summary>One side's late tail.</summary>
    private sealed class Tail
    {
        private readonly DelayLine[] _combs = new DelayLine[CombLengths.Length];
        private readonly float[] _damped = new float[CombLengths.Length];
        private readonly float[] _feedback = new float[CombLengths.Length];
        private readonly int[] _lengths = new int[CombLengths.Length];
        private readonly DelayLine[] _allPasses = new DelayLine[AllPassLengths.Length];
        private readonly int _offset;
        private float _damping;
        private float _diffusion;

        public Tail(int offset)
        {
            _offset = offset;
            for (int i = 0; i < _combs.Length; i++)
            {
                _combs[i] = new DelayLine();
                _combs[i].Ensure(CombLengths[i] + offset);
            }

            for (int i = 0; i < _allPasses.Length; i++)
            {
                _allPasses[i] = new DelayLine();
                _allPasses[i].Ensure(AllPassLengths[i] + offset);
            }
        }

        public void Tune(float density, float decayTime, float damping, float diffusion)
        {
            for (int i = 0; i < _combs.Length; i++)
            {
                _lengths[i] = Math.Max(1, (int)((CombLengths[i] + _offset) * density));
                _feedback[i] = MathF.Pow(10, -3f * _lengths[i] / (decayTime * Mixer.SampleRate));
            }

            _damping = damping;
            _diffusion = diffusion;
        }

        public float Process(float input)
        {
            float sum = 0;
            for (int i = 0; i < _combs.Length; i++)
            {
                float delayed = _combs[i].Read(_lengths[i]);
                _damped[i] = (delayed * (1 - _damping)) + (_damped[i] * _damping);
                _combs[i].Write(input + (_damped[i] * _feedback[i]));
                sum += delayed;
            }

            float output = sum * 0.25f;
            for (int i = 0; i < _allPasses.Length; i++)
            {
                DelayLine line = _allPasses[i];
                float delayed = line.Read(AllPassLengths[i] + _offset);
                float written = output + (delayed * _diffusion);
                line.Write(written);
                output = delayed - (written * _diffusion);
            }

            return output;
        }

        public void Clear()
        {
            foreach (DelayLine line in _combs)
            {
                line.Clear();
            }

            foreach (DelayLine line in _allPasses)
            {
                line.Clear();
            }

            Array.Clear(_damped);
        }
    }
}
