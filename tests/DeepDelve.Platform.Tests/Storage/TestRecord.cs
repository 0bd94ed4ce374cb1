/*
 * Small JSON payload for RecordFileTests; its array compares by reference, so the fields are
 * checked singly.
 */
namespace DeepDelve.Platform.Tests.Storage;

public sealed record TestRecord(double TotalMoney, int[] MinerPos);
