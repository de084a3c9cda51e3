namespace Mirufon.Game.Claw;

/// <summary>The prize table: row i is the prize with id i + 1.</summary>
public sealed class Data
{
    public List<Param> param = [];

    /// <summary>One prize: names in the four languages, rarity, draw weights per ball colour, sale price.</summary>
    public sealed class Param
    {
        public int id;
        public int book_id;
        public int rare;
        public string chara_name = "";
        public string chara_name_en = "";
        public string chara_name_tw = "";
        public string chara_name_kr = "";
        public int rate_green;
        public int rate_red;
        public int rate_rare;
        public int sell_amount;
    }
}
