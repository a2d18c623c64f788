using CarBattle.Battle;
using Engine.Rendering;

namespace CarBattle.Frontend;

/// <summary>
/// The portraits of the garage's driver cards: each is the head of the figure that then sits in the display car and
/// drives in the battle, so the card a child taps is the driver they get.
/// </summary>
public static class DriverPortraits
{
    public const int Count = DriverCatalog.GarageDriverCount;

    public static string NameOf(int id) => "Drivers/Portrait" + id;

    public static void Register(PictureLibrary pictures)
    {
        for (int id = 0; id < Count; id++)
        {
            int driver = id;
            FrontendPictures.Add(pictures, NameOf(id), () => DriverArt.MakeHead(DriverArt.LookOf(driver)));
        }
    }
}
