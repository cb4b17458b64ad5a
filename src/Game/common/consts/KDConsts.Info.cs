namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Outside links opened in the browser.</summary>
    public static class Info
    {
        public const string FACEBOOK_URL = DeploymentSettings.FACEBOOK_URL;
        public const string TWITTER_URL = DeploymentSettings.TWITTER_URL;
        public const string INSTAGRAM_URL = DeploymentSettings.INSTAGRAM_URL;
        public const string WEBSITE_URL = DeploymentSettings.WEBSITE_URL;
        public const string PRIVACY_URL = DeploymentSettings.PRIVACY_URL;
        public const string RATING_URL = DeploymentSettings.RATING_URL;
    }
}
