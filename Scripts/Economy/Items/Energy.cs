/*
 * Gives the energy currency's cap a name of its own, read from MaxQuantity on each call.
 */
namespace Game;

public class Energy : Currency
{
    public int MaxEnergyAmount => MaxQuantity;
}
