namespace Petguard.Presentation;

/// <summary>The advertising manager; its placements are named by <see cref="AdIDs"/>.</summary>
public partial class AdManager
{
    /// <summary>The advertisement placements: <c>Video</c> is "video", <c>RewardedVideo</c> "rewardedVideo".</summary>
    public enum AdIDs
    {
        Video = 0,
        RewardedVideo = 1,
        /// <summary>The count of the placements.</summary>
        nIDs = 2,
    }
}
