namespace Keltrava.Desktop.Sound;

/// <summary>Adds up the run's voices. <see cref="Follow"/> runs on the main thread and <see cref="Mix"/> on the device's.</summary>
public sealed class Mixer
{
    /// <summary>A change of volume is spread over about 5 ms, so that it does not click.</summary>
    private const float GainStep = 200f / AudioClip.SampleRate;
    private const float LimiterKnee = 0.8f;

    private readonly Lock gate = new();
    private readonly Dictionary<Voice, Channel> channels = [];
    private readonly HashSet<AudioClip> beingMade = [];
    private readonly List<AudioSource> sources = [];

    /// <summary>Brings the channels in line with what the current run's sources are playing.</summary>
    public void Follow()
    {
        sources.Clear();
        if (!Application.IsPaused)
            Scene.Collect(sources);

        lock (gate)
        {
            foreach (var channel in channels.Values)
                channel.IsWanted = false;
            foreach (var source in sources)
            {
                if (source is { IsPaused: false, Voice: { } voice })
                    Want(voice);
            }
            foreach (var (voice, channel) in channels)
            {
                if (!channel.IsWanted && channel.Gain == 0)
                    channels.Remove(voice);
            }
        }
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var channel in channels.Values)
                channel.AddTo(output);
        }
        foreach (ref var sample in output)
        {
            var excess = MathF.Abs(sample) - LimiterKnee;
            if (excess > 0)
                sample = MathF.CopySign(LimiterKnee + (1 - LimiterKnee) * MathF.Tanh(excess / (1 - LimiterKnee)), sample);
        }
    }

    private void Want(Voice voice)
    {
        if (!voice.Clip.IsSynthesised)
        {
            if (beingMade.Add(voice.Clip))
                ThreadPool.QueueUserWorkItem(static clip => _ = clip.Samples, voice.Clip, preferLocal: false);
            return;
        }
        if (voice.Position < 0)
            return;
        if (!channels.TryGetValue(voice, out var channel))
            channels[voice] = channel = new Channel(voice, waited: beingMade.Remove(voice.Clip));
        (channel.IsWanted, channel.Volume, channel.Pitch, channel.Loops) = (true, voice.Volume, MathF.Max(voice.Pitch, 0), voice.Loops);
    }

    private sealed class Channel
    {
        /// <summary>A voice that is no older than this is played from its very beginning, to keep its attack.</summary>
        private const float Fresh = 0.15f;

        private readonly float[] samples;
        private double position;

        /// <param name="voice">What to play.</param>
        /// <param name="waited">
        /// Its clip was still being made: the voice is heard from its beginning now, for its start was never heard. At launch it is also
        /// older than it seems, by the time that the window took to open.
        /// </param>
        public Channel(Voice voice, bool waited)
        {
            samples = voice.Clip.Samples;
            if (waited || voice.Position <= Fresh)
                Gain = voice.Volume;
            else
                position = voice.Position * AudioClip.SampleRate;
        }

        public bool IsWanted { get; set; }
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public bool Loops { get; set; }
        public float Gain { get; private set; }

        public void AddTo(Span<float> output)
        {
            foreach (ref var sum in output)
            {
                Gain = Scalar.MoveTowards(Gain, IsWanted ? Volume : 0, GainStep);
                if (Loops && position >= samples.Length)
                    position %= samples.Length;
                if (position >= samples.Length)
                    continue;
                var index = (int)position;
                var next = index + 1 < samples.Length ? samples[index + 1] : Loops ? samples[0] : 0;
                sum += float.Lerp(samples[index], next, (float)(position - index)) * Gain;
                position += Pitch;
            }
        }
    }
}
