namespace DeepDelve.Platform.Routines;

/// <summary>What runs routines, as the runner sees it: a behaviour, which the scene keeps above the routines.</summary>
internal interface IRoutineOwner
{
    /// <summary>Its routines may run: it is in the scene and its object is active.</summary>
    bool RoutinesMayRun { get; }

    /// <summary>Who it is, for the log: its kind and its object's path.</summary>
    string KindName { get; }
    string Path { get; }
}
