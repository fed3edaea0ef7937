/*
 * Chooses starting graphics from the device's memory, model and chip name. Load calls
 * AutoDetectGraphicsSettings while uau is unset, and QualityFor makes the decision with the help
 * of IsWeakChip. The results are only stored; ApplyGraphicsSettings puts them into effect.
 */
using System.Globalization;

namespace FreshCoat.Game;

public sealed partial class GameSettings
{
    const int MEGABYTES_FOR_LOW = 1600;
    const int MEGABYTES_FOR_MEDIUM = 2100;
    const int FIRST_CAPABLE_ADRENO = 320;
    const int WIDTH_FOR_LOWEST_SCALE = 2200;

    static readonly string[] WEAK_DEVICES =
    [
        "motorola malta", "moto e(7)", "HUAWEI HWMRD-M1", "HUAWEI Y6 Pro 2019", "Redmi dandelion", "Redmi 9A", "vivo 1906",
        "motorola guamp", "moto g(9) play", "samsung a10s", "Galaxy M01s", "Redmi angelican", "Redmi 9C NFC", "OPPO OP4BFB",
        "samsung a02", "Galaxy A02", "Redmi angelica", "Redmi 9C", "vivo 2026", "V2065", "Lenovo X306F",
        "Lenovo Tab M10 HD (2nd Gen)", "samsung a11q", "Galaxy A11",
    ];

    static readonly string[] WEAK_MALI_CHIPS = ["Mali-200", "Mali-400 MP", "Mali-450 MP", "Mali-T720"];
    static readonly string[] WEAK_GC_CHIPS = ["GC100", "GC200", "GC300", "GC400", "GC500", "GC600", "GC700", "GC800"];

    /// <summary>Errs on the smooth side: the highest quality and the full resolution are left for the player to choose.</summary>
    public void AutoDetectGraphicsSettings()
    {
        graphicsQuality = QualityFor(Device.MemoryMegabytes, Device.Model, Device.GraphicsName);
        // Relies on the qualities being declared from lowest to highest. A Medium device 1080 wide
        // gets Reduced, and one 2400 wide gets Low.
        screenScale = baseScreenWidth >= WIDTH_FOR_LOWEST_SCALE || graphicsQuality < GraphicsQuality.Medium ? ScreenScale.Low : ScreenScale.Reduced;
        targetFrameRate = FrameRate.Sixty;
        masterTextureLod = 0;
        if (uau)
            return;

        // Set before saving so that the file records it. A later call changes the values without
        // writing them.
        uau = true;
        Save();
    }

    internal static GraphicsQuality QualityFor(int megabytes, string model, string chip)
    {
        if (megabytes < MEGABYTES_FOR_LOW)
            return GraphicsQuality.VeryLow;

        // Models match by fragment, so "Redmi 9C" also covers "Redmi 9C NFC". 2000 megabytes gives
        // Low whatever the chip.
        var isWeak = megabytes < MEGABYTES_FOR_MEDIUM || WEAK_DEVICES.Any(model.Contains) || IsWeakChip(chip);
        return isWeak ? GraphicsQuality.Low : GraphicsQuality.Medium;
    }

    static bool IsWeakChip(string chip)
    {
        if (chip.Contains("Mali"))
            return WEAK_MALI_CHIPS.Any(chip.Contains);
        if (!chip.Contains("Adreno"))
            return WEAK_GC_CHIPS.Any(chip.Contains);

        // "Adreno (TM) 308" is reduced to 308, which is below 320 and so weak. If anything but a
        // number remains, parsing fails and the chip is not counted as weak.
        var number = chip.Replace("Adreno", "").Replace("Qualcomm", "").Replace("(TM)", "").Replace(" ", "");
        return int.TryParse(number, CultureInfo.InvariantCulture, out var series) && series < FIRST_CAPABLE_ADRENO;
    }
}
