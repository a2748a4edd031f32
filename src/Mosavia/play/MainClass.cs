/*
 * Holds the state that the partial class shares: scene references, grid measures, the pieces and
 * the tray's flags. The scene builders assign the public references, and this must be done before
 * Start, which uses them unchecked. Awake and OnDestroy keep the static instance pointing at one
 * controller.
 */
using System.Numerics;
using Mosavia.Engine;
using Mosavia.Piece;
using Mosavia.Ui;

namespace Mosavia.Play;

/// <summary>
/// The controller of the puzzle scene: builds the board, runs the tray, judges the board,
/// spends hints, restarts, runs the board aids and the clock.
/// </summary>
public sealed partial class MainClass : Component
{
    public static MainClass? instance { get; private set; }

    // Set by the scene.
    public Image _mainImage = null!;
    public SceneObject goPiece = null!;
    public UiRect rtBoard = null!;
    public Canvas _cMainCanvas = null!;
    public UiRect _rtScrollViewContent = null!;
    public UiRect _rtScrollViewport = null!;
    public SceneObject _tHelpGrid = null!;
    public Image _imgHelpImg = null!;
    public IPauseWindow? _pwScript;
    public SceneObject _goTime = null!;
    public TextLabel _tmproTime = null!;
    public IScreenWindow? _wsScript;
    public IScreenWindow? _fsScript;
    public SceneObject _goHelpButton = null!;
    public SceneObject _goFilterButton = null!;
    /// <summary>
    /// Index 0 is the left arrow and index 1 the right; the tray code relies on that order.
    /// </summary>
    public SceneObject[] _goScrollArrows = [];
    public TextLabel _tmpCountText = null!;
    public UiRect _rtScroll = null!;
    public SceneObject[] _goButtons = [];
    public SceneObject _goScrollBar = null!;
    public ScrollView _srScroll = null!;
    public ScrollBar _sbScroll = null!;
    public SceneObject _goTapLock = null!;
    public SceneObject _goOnboarding = null!;
    public SceneObject _goParticleBoard = null!;

    private int _iTileCount;
    private int _iPiecesX;
    private int _iPiecesY;
    private int _iPiecesCount;
    /// <summary>
    /// Cell size in whole canvas units, set by SetValues.
    /// </summary>
    public int iTileW;
    public int iTileH;
    private SceneObject? tmpGO;
    private Vector2 tmpTilePos;
    /// <summary>
    /// Also used by GameLayout, so the tray is built with the slot width the controller later
    /// computes.
    /// </summary>
    public const float RescaleRatio = 1.65f;
    private readonly float _fRescaleRatio = RescaleRatio;
    private Vector2 _vecImgSize;
    private Vector2 _vecMaskSize;
    private Tile? _tile;
    /// <summary>
    /// The piece made just before the current one; GetTileIndex takes the next shape from it.
    /// </summary>
    private Tile? _lastTile;
    public Vector3 vecMainParams;
    private Vector2 vecTxPos;
    /// <summary>
    /// Indexed by cell: row times columns plus column, so with 8 columns index 10 is column 2 of
    /// row 1.
    /// </summary>
    private Tile[] _tAllTiles = [];
    private int _iFilteredTiles;
    private float _fTime = State.Globals.iDefaultTime;
    private int _iIndexInArr;
    /// <summary>
    /// Null until setLevelProperties fetches it from the help grid.
    /// </summary>
    private GroupAlpha? _cgHelpGrid;
    private Vector2 _vec2TmpPos;
    private float _fScrollBarWidth;
    private bool _bFilterAnimation;
    public bool _bLeftPressed;
    public bool _bRightPressed;

    // Read-only views for the scene, the tests and the trace.
    public IReadOnlyList<Tile> AllTiles => _tAllTiles;
    public int PiecesCount => _iPiecesCount;
    public Vector2 MaskSize => _vecMaskSize;
    public Vector2 CellSize => _vecImgSize;
    public float SlotWidth => _fScrollBarWidth;
    public float TimeLeft { get => _fTime; internal set => _fTime = value; }
    public int SaveSlotIndex => _iIndexInArr;
    public bool FilterAnimating => _bFilterAnimation;
    public int FilteredTiles => _iFilteredTiles;

    protected override void Awake()
    {
        // A live, active controller keeps its place; a destroyed or inactive one gives way to the
        // newcomer.
        if (instance == null || instance.Owner.IsDestroyed || !instance.Owner.ActiveInHierarchy) instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the current holder clears the reference, so an old controller destroyed late cannot
        // wipe out its successor.
        if (instance == this) instance = null;
    }
}
