namespace DoubleTake.Platform.Analytics;

/// <summary>The analytics service's standard user properties.</summary>
public static class UserProperty
{
    /// <summary>How the player signed up.</summary>
    public const string SignUpMethod = "sign_up_method";
}
