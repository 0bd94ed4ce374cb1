using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// What a miner of one level wears. Inside a family each rank adds something a player can see, so the ten
/// levels read apart and the later ones look grander: the first wears a knitted cap, then come the hard hat with
/// its lamp and the belt, shoulder pads, goggles, breastplate, horns, cape and gold trim, a halo, a crown, and at
/// the top radiant rays. The tunic changes colour from each level to the next, so that neighbours tell apart at a
/// glance even at the board's size.
/// </summary>
internal sealed class MinerLook(int level)
{
    public MinerFamily Family { get; } = MinerFamilies.Of(level);
    public int Rank { get; } = MinerFamilies.RankInFamily(level);

    /// <summary>The family's two tunics in turn: even ranks wear the first, odd ranks the second.</summary>
    public SKColor Tunic => Rank % 2 == 0 ? Family.Tunic : Family.TunicAlt;

    /// <summary>The cape takes the tunic the miner does not wear, so that it stands out from the body.</summary>
    public SKColor Cape => Rank % 2 == 0 ? Family.TunicAlt : Family.Tunic;

    public bool HasHardHat => Rank >= 1;
    public bool HasLamp => Rank >= 1;
    public bool HasBuckle => Rank >= 1;
    public bool HasShoulderPads => Rank >= 2;
    public bool HasRivets => Rank >= 2;
    public bool HasGoggles => Rank >= 3;
    public bool HasBeardBead => Rank >= 3;
    public bool HasBreastplate => Rank >= 4;
    public bool HasBracers => Rank >= 4;
    public bool HasHorns => Rank >= 5;
    public bool HasHelmetGem => Rank >= 5;
    public bool HasGoldBuckle => Rank >= 5;
    public bool HasCape => Rank >= 6;
    public bool HasGoldTrim => Rank >= 6;
    public bool HasToolGem => Rank >= 6;
    public bool HasHalo => Rank >= 7;
    public bool HasSideGems => Rank >= 7;
    public bool HasCrown => Rank >= 8;
    public bool HasToolGlow => Rank >= 8;
    public bool HasRays => Rank >= 9;

    /// <summary>The helmet lamp grows brighter and larger with rank.</summary>
    public float LampRadius => 4f + 0.4f * Rank;

    /// <summary>Horns grow with rank.</summary>
    public float HornSize => 0.85f + 0.09f * (Rank - 5);

    /// <summary>Grander miners stand a little taller.</summary>
    public float Scale => 0.9f + 0.1f * Rank / (MinerFamilies.LevelsPerFamily - 1);
}
