using System.Text;

namespace Zorv.Game.Tests.Data;

/// <summary>A small map table of two-round rows, each row naming its scene after its key.</summary>
public static class MapFixture
{
    public static string Rows(int count)
    {
        var text = new StringBuilder();
        for (int i = 0; i < count; i++)
        {
            text.Append('[').Append(i).Append("]\n");
            text.Append("MapID=Map").Append(i).Append('\n');
            text.Append("PathID=0\nRounds=2\nEndPoint=9\nBoom=-1\nPlayerMovePoints=0,2|0,5\nEnemyNum=2,1\n");
            text.Append("AI_CMD=1;1,5|1\nAI_Point=1,2;3|4\nAI_IsReplenish=0,1|0\nAI_SpawnBoomEnemy=0,0|1\nAI_FreePoint=5;6|7\n");
        }
        return text.ToString();
    }
}
