namespace Quorvel.Game;

/// <summary>Ties a slider to a video: it follows the video, except while it is dragged, when the video follows it.</summary>
public class VIDEO_SCRUB : Component
{
    public VideoPlayer? videoPlayer;
    public Slider? Slider;
    public bool Dragging;

    public void setDragging(bool isDragging) => Dragging = isDragging;

    protected override void OnFrame()
    {
        if (videoPlayer == null || Slider == null || videoPlayer.FrameCount == 0)
        {
            return;
        }

        if (Dragging)
        {
            videoPlayer.Frame = (int)MathF.Round(Slider.Value * videoPlayer.FrameCount);
        }
        else
        {
            Slider.Value = (float)videoPlayer.Frame / videoPlayer.FrameCount;
        }
    }
}
