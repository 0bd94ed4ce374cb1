namespace DeepDelve.Game.Events;

/// <summary>
/// The wheel's eight sectors, numbered clockwise from the arrow at twelve o'clock when the wheel stands at 0°: the
/// gold multiplier each pays, and which of them stands under the arrow when the wheel has turned by an angle.
/// One sector pays 4, three pay 3 and four pay 2.
/// </summary>
public static class SpinSectors
{
    public const int Count = 8;

    /// <summary>Degrees of the wheel each sector takes.</summary>
    public const float Width = 360f / Count;

    private static readonly int[] Multipliers = [3, 2, 3, 2, 4, 2, 3, 2];

    public static int Multiplier(int sector) => Multipliers[sector];

    /// <summary>
    /// The sector under the arrow with the wheel turned anticlockwise by <paramref name="angle"/> degrees, read as the
    /// wheel's transform reports it (any number of whole turns is dropped). The angle is taken to the half turn on
    /// either side of 0; a sector on the right half counts up from 0, one on the left half down from 7. An angle on
    /// an edge between two sectors therefore goes to the one nearer the 4 on the right half (45° is sector 1, 180°
    /// sector 4) and to the one nearer the 4 on the left half too (225° is sector 4, 315° sector 6); 0° is sector 7.
    /// </summary>
    public static int Under(float angle)
    {
        float a = angle % 360;
        if (a < 0) a += 360;
        if (a > 180) a -= 360;
        float q = a / Width;
        int whole = (int)q;
        return q > 0 ? whole : Count - 1 + whole;
    }
}
