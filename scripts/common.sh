# Shared by the scripts in this folder, which source it from the repository's root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

journeys=tests/journeys/bin/Release/net10.0/Quellix.Journeys.dll

# The journeys that scripts/test plays in other languages: one for each feature's main screen.
journeys_in_every_language=(
    HomeJourneys.TheNewsAreFetchedOnceAndLeadToTheForum
    DuelJourneys.DuelIsPlayedOverFourRounds
    CollectionScreenJourneys.TheCollectionPagesThroughAClanAndTurnsToTheNext
    CardPopupJourneys.ACardShowsItsInfosLoreAndCopiesAndEvolves
    RunActionsJourneys.ARefusedPerkLeavesThePerksToChooseFrom
    RoomJourneys.TheRiftsRoomShowsItsRankingWithoutJoiningAndTheClanBonusToggles
    TeamScreensJourneys.TheLobbyShowsTheTeamAndPagesThePlayersToInvite
    MarketJourneys.ACardOfTheCollectionIsBoughtFromItsPopupAndFromAllItsOffers
    ShopJourneys.APackBoughtWithItsClansIsRevealedAndFillsBothGauges
    PurchaseJourneys.ASpinIsDeliveredWhateverTheFortune
    MonkeyJourneys.AtTheSlotMachine
    SeasonJourneys.ThePlayerLevelListsItsMissionsAndShowsWhatTheLevelGave
    MissionJourneys.ProgressSlidesInAndACompletedMissionWaitsWithItsRewards
    GuidanceJourneys.ObjectivesInTheListLeadToTheirScreens
    CommunityJourneys.ConversationsFriendsAndNotificationsAreWhatTheSandboxHolds
    SettingsJourneys.LinksTheChatButtonAndClosing
)

# Only Linux has a virtual screen; elsewhere the window opens on the desktop.
on_virtual_screen() {
    if [[ $(uname) == Linux ]]; then
        xvfb-run -a -s "-screen 0 2560x1440x24" "$@"
    else
        "$@"
    fi
}

has_command() { command -v "$1" >/dev/null; }

has_library() { [[ $(PATH=$PATH:/sbin:/usr/sbin ldconfig -p) == *"$1"* ]]; }

# Prints the Debian name of each package that the window needs and this machine lacks.
missing_packages() {
    has_command xvfb-run || echo xvfb
    has_command xauth || echo xauth
    has_library libGL.so.1 || echo libgl1
    has_library libGLX_mesa.so.0 || echo libglx-mesa0 libgl1-mesa-dri
    has_command fc-list || echo fontconfig
    [[ -n $(fc-list :lang=ja 2>/dev/null) ]] || echo fonts-noto-cjk
}

require_window_tools() {
    [[ $(uname) == Linux ]] || return 0

    local packages
    read -ra packages <<<"$(missing_packages | xargs)"
    [[ ${#packages[@]} -gt 0 ]] || return 0

    if ! has_command apt-get || { [[ $EUID -ne 0 ]] && ! has_command sudo; }; then
        echo "The window needs Xvfb, software OpenGL (Mesa), fontconfig and a CJK font." >&2
        echo "Install these, or your system's equivalents: ${packages[*]}" >&2
        exit 1
    fi

    local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq)
    [[ $EUID -eq 0 ]] || apt=(sudo "${apt[@]}")
    echo "Installing ${packages[*]}"
    "${apt[@]}" update
    "${apt[@]}" install --yes --no-install-recommends "${packages[@]}"
}
