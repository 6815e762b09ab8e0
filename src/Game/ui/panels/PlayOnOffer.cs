/// <summary>
/// What the lose panel offers for a play-on, chosen from the boards at the moment the offer box has
/// grown: the text, which previews run (and which starts first), and the fail reason it reports.
/// </summary>
public readonly record struct PlayOnOffer(string Text, bool Removal, bool Obstacles, bool RemovalFirst, string? FailReason)
{
    public const string BothText = "Push all blocks up by 2 rows and clear 2 cube groups";
    public const string ObstaclesText = "Push all blocks up by 2 rows";
    public const string RemovalText = "Clear 2 cube groups";
    public const string UnknownText = "Unknown reason";

    public const string OutOfSpaceTop = "out of space top";
    public const string OutOfSpaceBoth = "out of space both";
    public const string OutOfSpaceBot = "out of space bot";

    /// <summary>Below this share of empty cells (in per cent) a blocked bottom row also clears groups.</summary>
    public const float CrowdedPercent = 50f;

    /// <summary>A null <see cref="FailReason"/> leaves the previous reason in place.</summary>
    public static PlayOnOffer Choose(bool hasMove, bool outOfSlots, int lastLine, float emptyPercent)
    {
        if (outOfSlots)
        {
            var reason = hasMove ? OutOfSpaceTop : OutOfSpaceBoth;
            return emptyPercent < CrowdedPercent
                ? new PlayOnOffer(BothText, true, true, false, reason)
                : new PlayOnOffer(ObstaclesText, false, true, false, reason);
        }
        if (hasMove) return new PlayOnOffer(UnknownText, false, false, false, null);
        return lastLine < 1
            ? new PlayOnOffer(RemovalText, true, false, true, OutOfSpaceBot)
            : new PlayOnOffer(BothText, true, true, true, OutOfSpaceBot);
    }
}
