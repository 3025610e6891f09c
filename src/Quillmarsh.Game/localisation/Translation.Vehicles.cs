/*
 * Supplies fixed English vehicle names, which VehicleTable.Build stores in m_sName.
 */
namespace Quillmarsh.Game;

public sealed partial class Translation
{
    public static string Tank => "Tank";
    public static string Helicopter => "Helicopter";
}
