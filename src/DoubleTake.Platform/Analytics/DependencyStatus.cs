namespace DoubleTake.Platform.Analytics;

/// <summary>Whether the analytics service can run, and if not, why.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the service needs is there.</summary>
    Available = 0,

    /// <summary>The service has been switched off.</summary>
    UnavailableDisabled = 1,

    /// <summary>What the service needs is there but unusable.</summary>
    UnavailableInvalid = 2,

    /// <summary>What the service needs is missing.</summary>
    UnavailableMissing = 3,

    /// <summary>The service may not use what it needs.</summary>
    UnavailablePermission = 4,

    /// <summary>What the service needs must be updated first.</summary>
    UnavailableUpdateRequired = 5,

    /// <summary>What the service needs is being updated.</summary>
    UnavailableUpdating = 6,

    /// <summary>Unavailable for another reason; also the status before the check has answered.</summary>
    UnavailableOther = 7,
}
