using System.Numerics;
using Mosavia.Engine;

namespace Mosavia.Piece;

/// <summary>
/// One puzzle piece: its cut of the picture, its mask and outline, how it is dragged, dropped,
/// snapped and turned, and how it moves on its own (placement, hint flight, filter fades).
/// </summary>
public sealed partial class Tile : Component
{
    // From the piece template.
    public Image _imgMain = null!;
    public Image _imgMask = null!;
    public Image _imgLayout = null!;
    public Sprite[] _sprMasks = [];
    public Sprite[] _sprLayouts = [];
    public UiRect _rtGameBoard = null!;
    public SceneObject _tTileScroll = null!;
    public ParticleEffect? _psParticles;
    public SceneObject _tTileHolder = null!;

    // Callbacks the controller hands over at set-up; either may be absent.
    public Action? _aExecuteOnPut;
    public Action? _aCheckBoardComplete;

    public int _iTileIdx;
    public int _iTileIdxAccurate;
    public TextLabel? txt;
    private Sprite? _sprTmp;
    private const float _fResizeRatio = 1.65f;
    private float _fStep;
    private bool _bPicked;
    private bool _bPlaced;
    private Vector2 _vecTileDimension;
    private Vector2 _vecPutPosition;
    private Vector2 _vecBasePos;
    private Vector2 _vecInGrid;
    private Vector2 _vecPickPos;
    private SceneObject? _tBaseTransform;
    private int _iPosInScroll;
    private Vector3 _vecTileAngle;
    private readonly Vector2 _vecEmpty = new(-1f, -1f);
    private bool _bBorderTile;
    private bool _bTileDragged;
    private GroupAlpha? _cgSelf;
    private readonly Vector2 _vecTapDiff = new(0f, 1f);
    private Routine? _waitAndPlace;

    public float ResizeRatio => _fResizeRatio;
    public float TabDepth => _fStep;
    public bool IsPicked => _bPicked;
    public bool IsPlaced => _bPlaced;
    public bool IsBorder => _bBorderTile;
    public Vector2 CellInGrid => _vecInGrid;
    public Vector2 PutPosition => _vecPutPosition;
    public bool IsWaitingInHolder => _waitAndPlace is { IsDone: false };

    protected override void Start() => _cgSelf = Owner.GetComponent<GroupAlpha>();

    public void SetAction(Action? a) => _aExecuteOnPut = a;

    public void SetActionCheckGameBoard(Action? a) => _aCheckBoardComplete = a;

    public bool IsTileBorder() => _bBorderTile;

    public Sprite? GetLayoutImage() => _imgLayout.Sprite;

    public Rotation GetRotation() => _imgMask.Owner.Rotation;

    private GroupAlpha Alpha => _cgSelf ??= Owner.Require<GroupAlpha>();
}
