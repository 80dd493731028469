public static class TipsFormatConstValpublic
{
    /// <summary>Shown for a tip id that has no row; the id fills the placeholder.</summary>
    public static readonly string NO_TIPS_CONFIG_FOMAT = "no tips : {0}";
}
