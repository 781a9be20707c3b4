/*
 * Holds two flags reached through Instance: OnReadyForRecording sets isEnable, StartRecord raises
 * isAvailableVideo only while isEnable is true, and OnUploadCompleted lowers it again.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The screen recorder's interface. There is no recorder behind it: only its readiness is kept.</summary>
public sealed class Recorder : Component
{
    public static Recorder? Instance { get; private set; }

    public bool isAvailableVideo;
    public bool isEnable;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // The check keeps a newer recorder registered when an older one is destroyed after the
        // newer one's Awake.
        if (Instance == this) Instance = null;
    }

    public void OnReadyForRecording(bool enabled) => isEnable = enabled;

    public void StartRecord()
    {
        if (isEnable) isAvailableVideo = true;
    }

    public void OnUploadCompleted(string videoId) => isAvailableVideo = false;

    public bool ShareRecord() => isEnable;
    public bool StopRecord() => false;
    public bool PauseRecord() => false;
    public bool ResumeRecord() => false;
    public bool TakeThumbnail() => false;
    public bool PlayRecord() => false;

    public void SetThumbnail(Texture2D? picture)
    {
    }
}
