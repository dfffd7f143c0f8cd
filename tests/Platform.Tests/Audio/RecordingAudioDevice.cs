/*
 * Stands in for a real audio device in the AudioSource tests. Voices write to one log shared with
 * their device, so the lines keep the order of calls across voices, and each line starts with the
 * voice's index.
 */
using EmojiEras.Platform.Audio;

namespace EmojiEras.Platform.Tests.Audio;

/// <summary>A device that hears nothing but writes down every call its voices get.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public List<RecordingVoice> Voices { get; } = [];

    public List<string> Log { get; } = [];

    public bool IsSilent => false;

    public IAudioVoice CreateVoice()
    {
        // The index is the count before the voice is added, so the first voice is 0.
        var voice = new RecordingVoice(Voices.Count, Log);
        Voices.Add(voice);
        return voice;
    }

    internal sealed class RecordingVoice(int index, List<string> log) : IAudioVoice
    {
        private float _volume;

        public AudioClip? Clip { get; private set; }

        public bool Looping { get; private set; }

        public bool IsPlaying { get; private set; }

        public float Volume
        {
            get => _volume;
            set
            {
                // Only this setter writes a volume line; Play sets the field directly and reports
                // the volume within its own line.
                _volume = value;
                log.Add($"{index}:volume {value}");
            }
        }

        public void Play(AudioClip clip, float volume, bool loop)
        {
            Clip = clip;
            Looping = loop;
            _volume = volume;
            // Stays true until Stop, because no time passes here and a one-shot never ends by
            // itself.
            IsPlaying = true;
            log.Add($"{index}:play {clip.Name} {volume} {(loop ? "loop" : "once")}");
        }

        public void Stop()
        {
            IsPlaying = false;
            log.Add($"{index}:stop");
        }
    }
}
