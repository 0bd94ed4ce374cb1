/*
 * Records what BeginWait chose, so IsDue knows which resume test applies.
 */
namespace DeepDelve.Platform.Routines;

internal enum RoutineWait { NextFrame, Seconds, FixedStep, Routine }
