namespace Mosavia.State;

public static partial class Globals
{
    /// <summary>
    /// The player's progress, stored whole in the save file. A new record has only the picture
    /// states; updateSaves adds the layout and hint arrays at the first menu start.
    /// </summary>
    public sealed class GameData
    {
        public const int Pictures = 75;
        /// <summary>Pictures 0 to 9 are playable from the first start.</summary>
        public const int StartPictures = 10;
        public const int Locked = 0;
        public const int Unlocked = 1;
        public const int Completed = 2;

        /// <summary>Per picture: 0 locked, 1 unlocked, 2 completed.</summary>
        public int[] iCompletedPuzzle = NewStates();
        /// <summary>Per save slot: the layout string, null when nothing is stored.</summary>
        public string?[]? sSavePuzzle;
        /// <summary>Per save slot: hints left.</summary>
        public int[]? iHintCount;

        /// <summary>The state a picture has in a new record; nothing ever lowers a state below it.</summary>
        public static int StartState(int picture) => picture < StartPictures ? Unlocked : Locked;

        private static int[] NewStates()
        {
            var states = new int[Pictures];
            for (int i = 0; i < Pictures; i++) states[i] = StartState(i);
            return states;
        }
    }
}
