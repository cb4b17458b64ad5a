namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Sfx
    {
        /// <summary>Sounds of game events.</summary>
        public static class Game
        {
            public const string DialogueOpen = "Game/DialogueOpen";
            public const string GameOver = "Game/GameOver";
            public const string NewQuestTask = "Game/NewQuestTask";
            public const string QuestDialogOpen = "Game/QuestDialogOpen";
            public const string Negative = "Game/Negative";
            public const string LevelUp = "Game/LevelUp";
            public const string SaveCheckpoint = "Game/SaveCheckpoint";
            public const string QuestCompleted = "Game/QuestCompleted";
        }
    }
}
