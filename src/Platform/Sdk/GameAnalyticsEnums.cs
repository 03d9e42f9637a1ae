/*
 * Arguments of the game-analytics events; GameAnalyticsSdk logs their member names, so renaming
 * one changes the log.
 */
namespace Platform.Sdk;

public enum ProgressionStatus { Start, Complete, Fail }
public enum ResourceFlowType { Source, Sink }
public enum AdAction { Request, Show, FailedShow, Clicked }
public enum AdType { Interstitial, RewardedVideo, Banner, OfferWall }
public enum AdError { None, Offline, NoFill, InternalError }
