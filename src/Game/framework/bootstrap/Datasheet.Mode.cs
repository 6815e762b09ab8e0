public abstract partial class Datasheet
{
    /// <summary>
    /// The values combine as bits: ImportAndExport (3) is ImportOnly (1) | ExportOnly (2).
    /// </summary>
    public enum Mode
    {
        ImportOnly = 1,
        ExportOnly = 2,
        ImportAndExport = 3,
    }
}
