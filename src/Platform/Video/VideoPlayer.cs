namespace Engine;

/// <summary>
/// Plays a clip of frames in time: prepare, play, pause, stop, the current frame and the frame count.
/// What a frame shows is drawn by whoever reads <see cref="frame"/> (our clips are scripted scenes, not
/// files). Preparing takes a few frames, as a real decoder would. Play and Pause may be called any number
/// of times; the end of the clip is reported once per playback.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    /// <summary>Frames in the clip.</summary>
    public long frameCount = 300;
    /// <summary>Frames per second.</summary>
    public float frameRate = 30f;
    /// <summary>Engine frames that preparing takes.</summary>
    public int prepareFrames = 3;
    /// <summary>Start playing as soon as the player is enabled (and prepared).</summary>
    public bool playOnAwake;
    /// <summary>Keep playing from the start at the end instead of stopping.</summary>
    public bool isLooping;

    /// <summary>Raised once the clip is prepared.</summary>
    public event Action<VideoPlayer> prepareCompleted;
    /// <summary>Raised once when playback reaches the last frame.</summary>
    public event Action<VideoPlayer> loopPointReached;

    public bool isPrepared { get; private set; }
    public bool isPlaying { get; private set; }
    public bool isPaused => !isPlaying && _playBegun && !_ended;
    /// <summary>The frame on show, 0 to frameCount - 1 (-1 before playback).</summary>
    public long frame { get; private set; } = -1;
    /// <summary>Seconds into the clip.</summary>
    public double time => _clock;
    public double length => frameRate > 0 ? frameCount / (double)frameRate : 0;

    bool _preparing, _playBegun, _ended;
    int _prepareLeft;
    double _clock;

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    public void Prepare()
    {
        if (isPrepared || _preparing) return;
        _preparing = true;
        _prepareLeft = Math.Max(0, prepareFrames);
        if (_prepareLeft == 0) FinishPrepare();
    }

    /// <summary>Starts or resumes playback (preparing first when needed). Calling it while playing changes nothing.</summary>
    public void Play()
    {
        if (isPlaying) return;
        if (_ended) { _ended = false; _clock = 0; frame = -1; }
        _playBegun = true;
        isPlaying = true;
        if (!isPrepared) Prepare();
        else if (frame < 0) frame = 0;
    }

    /// <summary>Holds playback on the current frame. Calling it while paused changes nothing.</summary>
    public void Pause() => isPlaying = false;

    /// <summary>Stops and goes back to the start.</summary>
    public void Stop()
    {
        isPlaying = false;
        _playBegun = false;
        _ended = false;
        _clock = 0;
        frame = -1;
    }

    void FinishPrepare()
    {
        _preparing = false;
        isPrepared = true;
        if (isPlaying && frame < 0) frame = 0;
        prepareCompleted?.Invoke(this);
    }

    protected internal override void Update()
    {
        if (_preparing)
        {
            if (--_prepareLeft <= 0) FinishPrepare();
            return;
        }
        if (!isPlaying || !isPrepared || frameCount <= 0) return;
        _clock += Time.deltaTime;
        long f = (long)Math.Floor(_clock * frameRate);
        if (f >= frameCount)
        {
            if (isLooping) { _clock -= length; f = Math.Clamp((long)Math.Floor(_clock * frameRate), 0, frameCount - 1); }
            else
            {
                frame = frameCount - 1;
                isPlaying = false;
                _ended = true;
                loopPointReached?.Invoke(this);
                return;
            }
        }
        frame = f;
    }
}
