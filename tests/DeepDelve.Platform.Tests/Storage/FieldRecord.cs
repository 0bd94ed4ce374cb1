namespace DeepDelve.Platform.Tests.Storage;

/// <summary>A record with start values, read field by field: a small save.</summary>
public sealed class FieldRecord
{
    public double TotalMoney { get; set; } = 2000;
    public int[] MinerPos { get; set; } = [];
    public bool Music { get; set; } = true;
    public int Language { get; set; } = -1;
    public List<double> Counts { get; set; } = [];
    public string Name { get; set; } = "";
}
