/*
 * Compile-time prices and draw numbers for summoning, grouped by what is summoned. Within a group
 * the number suffix ties a count to its cost: iCost2 pays for all iCount2 draws together, not for
 * one. Nothing here computes or checks anything, so a count and its cost have to be changed as a
 * pair. Being const, the values are copied into the code that uses them, and other assemblies need
 * a rebuild to see a change.
 */
namespace Game.Data;

public static partial class G_Constant
{
    /// <summary>Draw counts and costs of the three buttons of each summon screen.</summary>
    public static class Summon
    {
        /// <summary>
        /// 100 for 10 draws is 10 each, while 300 for 33 is about 9.1 each.
        /// </summary>
        public static class Equip
        {
            public const int iCount1 = 10;
            public const int iCount2 = 10;
            public const int iCount3 = 33;
            public const int iCost1 = 0;
            public const int iCost2 = 100;
            public const int iCost3 = 300;
        }

        /// <summary>
        /// The second button is a single draw at 30; the third gives 11 draws for the price of ten.
        /// </summary>
        public static class Pet
        {
            public const int iCount1 = 3;
            public const int iCount2 = 1;
            public const int iCount3 = 11;
            public const int iCost1 = 0;
            public const int iCost2 = 30;
            public const int iCost3 = 300;
        }

        public static class Skill
        {
            public const int iCount1 = 2;
            public const int iCount2 = 10;
            public const int iCount3 = 33;
            public const int iCost1 = 0;
            public const int iCost2 = 500;
            public const int iCost3 = 1500;
        }

        public static class Neckless
        {
            public const int iCount1 = 10;
            public const int iCount2 = 10;
            public const int iCount3 = 33;
            public const int iCost1 = 0;
            public const int iCost2 = 400;
            public const int iCost3 = 1200;
        }

        public static class Jinny
        {
            public const int iCount1 = 10;
            public const int iCount2 = 10;
            public const int iCount3 = 33;
            public const int iCost1 = 0;
            public const int iCost2 = 500;
            public const int iCost3 = 1500;
        }

        /// <summary>
        /// The first two buttons hold equal values, so the first is not free here as it is for
        /// Equip or Pet.
        /// </summary>
        public static class Wing
        {
            public const int iCount1 = 10;
            public const int iCount2 = 10;
            public const int iCount3 = 33;
            public const int iCost1 = 500;
            public const int iCost2 = 500;
            public const int iCost3 = 1500;

            // Cost of a single draw.
            public const int iCostOnce = 45;
        }

        /// <summary>
        /// Each button works out at 10 per draw: 100/10, 300/30 and 3000/300.
        /// </summary>
        public static class Relic
        {
            public const int iCount1 = 10;
            public const int iCount2 = 30;
            public const int iCount3 = 300;
            public const int iCost1 = 100;
            public const int iCost2 = 300;
            public const int iCost3 = 3000;
        }
    }
}
