/// <summary>The record of the "attr" file: hero level, experience, currencies and energy.</summary>
public class AttrDTO
{
    public int level = 1;
    public double exp;
    public double gold;
    public double diamond;
    public int energy;
    public double lastEnergyTime;
    public double MDT;
    public double redHeart;
}
