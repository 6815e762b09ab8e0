/*
 * Orders entries by Min alone, so equal lower bounds compare as equal.
 */
namespace Engine.Physics;

internal readonly struct SweepEntryComparer : IComparer<SweepEntry>
{
    public int Compare(SweepEntry x, SweepEntry y) => x.Min.CompareTo(y.Min);
}
