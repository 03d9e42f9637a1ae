using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// Plays its frames once on the image beside it and holds the last one. The image keeps what it
/// showed until the first step, which shows frame 1.
/// </summary>
public sealed class UIAnimation : Behaviour
{
    public Sprite[] frames = [];
    public float framesPerSecond = 10f;
    public Image? imageComponent;
    public int currentFrame;
    public float timer;
    public bool isPlaying;

    protected override void Start()
    {
        imageComponent = GetComponent<Image>();
        if (imageComponent == null) Debug.LogWarning($"UIAnimation on {gameObject.name}: no Image to animate");
        PlayAnimation();
    }

    protected override void Update()
    {
        if (frames.Length == 0 || !isPlaying || imageComponent == null) return;
        timer += Time.deltaTime;
        var frameSeconds = 1f / framesPerSecond;
        if (timer < frameSeconds) return;

        currentFrame++;
        timer -= frameSeconds;
        if (currentFrame >= frames.Length)
        {
            isPlaying = false;
            currentFrame = frames.Length - 1;
        }
        imageComponent.sprite = frames[currentFrame];
    }

    public void PlayAnimation()
    {
        currentFrame = 0;
        timer = 0f;
        isPlaying = true;
    }
}
